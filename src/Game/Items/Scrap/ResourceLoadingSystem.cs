using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Keeps the scrap counter in step with the wallet and restores the kill count from the save.</summary>
public sealed class ResourceLoadingSystem : GameSystemWithScreen<ResourceUIScreen>
{
    static readonly Vector3 Punch = new(0.15f);
    const float PunchDuration = 1f;
    const int PunchVibrato = 4;
    const float PunchElasticity = 1f;

    /// <summary>Binds the counter to the wallet and shows it.</summary>
    public override void OnInit()
    {
        game.trash.Changed += Redaw;
        UpdateResourceUI(true);
        if (game.hasSave) game.zombieKilled = game.save.zombieKilled;
    }

    /// <summary>Writes the wallet amount into the counter; with <paramref name="isTweening"/> the counter punches.</summary>
    public void UpdateResourceUI(bool isTweening)
    {
        var label = screen.TrashAmount;
        label.Value = PlayerNumberFormat.Format(game.trash.Ammount);
        if (!isTweening) return;
        // a punch started over a running one would drift from the rest scale
        Tweens.Rewind(label.Transform);
        label.Transform.DoPunchScale(Punch, PunchDuration, PunchVibrato, PunchElasticity);
    }

    /// <summary>Writes the counter and punches it.</summary>
    public void Redaw() => UpdateResourceUI(true);
}
