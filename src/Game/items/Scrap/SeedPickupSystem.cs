using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's pickup of loot drops, refused while his weapon is shown.</summary>
public sealed class SeedPickupSystem : GameSystem
{
    /// <summary>Listens to what the survivor walks into.</summary>
    public override void OnInit()
    {
    }

    /// <summary>The survivor touched <paramref name="other"/>: a drop there becomes an item on his stack.</summary>
    public void TriggerEnterCheck(Transform other, Transform zone)
    {
    }
}
