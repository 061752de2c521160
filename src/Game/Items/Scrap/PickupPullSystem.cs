using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Loose scrap and seed bags close to the survivor slide toward him along the ground, so walking past one at arm's
/// length picks it up as well as stepping on it; the touch itself stays with <see cref="ItemSelectionSystem"/>.
/// </summary>
public sealed class PickupPullSystem : GameSystem
{
    PlayerConfig playerConfig = null!; // filled by injection before any hook runs

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var survivor = game.Player;
        float range = playerConfig.PickupPullRange, step = playerConfig.PickupPullSpeed * Time.DeltaTime;
        if (survivor == null || range <= 0 || step <= 0) return;
        var at = survivor.Transform.Position;
        foreach (var item in ItemComponent.Hashset)
        {
            if (item.collected || item.ItemType is not (ItemType.Trash or ItemType.BagSeeds)) continue;
            var place = item.Transform.Position;
            var way = new Vector2(at.X - place.X, at.Z - place.Z);
            float distance = way.Length();
            if (distance > range || distance < 1e-4f) continue;
            var move = way * (MathF.Min(step, distance) / distance);
            item.Transform.Position = new Vector3(place.X + move.X, place.Y, place.Z + move.Y);
        }
    }
}
