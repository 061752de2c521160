using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Looks at every pad once a frame: is the survivor's figure on it, and does the wallet hold its price. The pads
/// keep what that means for buying (<see cref="InteractionZoneComponent.HasIntent"/>).
/// </summary>
public sealed class PadPresenceSystem : GameSystem
{
    readonly List<InteractionZoneComponent> zones = new();
    readonly Dictionary<InteractionZoneComponent, Collider?> sensors = new();

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var survivor = game.Player;
        if (survivor == null) return;
        float reach = FigureReach(survivor);
        zones.Clear();
        zones.AddRange(InteractionZoneComponent.Hashset);
        foreach (var zone in zones)
        {
            if (!sensors.TryGetValue(zone, out var sensor)) sensors[zone] = sensor = zone.GetComponent<Collider>();
            bool canPay = !float.IsNaN(zone.Price) && game.trash.CanBuy((int)MathF.Ceiling(zone.Price));
            zone.Observe(Stands(sensor, survivor.Transform.Position, reach), canPay);
        }
    }

    /// <summary>
    /// How far past a pad's edge his centre may be while his figure still shows on it: half his body's width,
    /// so a pad takes him once he visibly stands on it rather than only once his feet are inside.
    /// </summary>
    public static float FigureReach(CharacterComponent survivor) =>
        survivor.GetComponent<CapsuleCollider>() is { } body ? body.Radius * 0.5f : 0f;

    /// <summary>The survivor's figure is on the pad's sensor, seen from above.</summary>
    public static bool Stands(Collider? sensor, Vector3 survivor, float reach)
    {
        if (sensor == null || !sensor.Enabled) return false;
        var box = sensor.Bounds;
        return survivor.X >= box.Min.X - reach && survivor.X <= box.Max.X + reach
            && survivor.Z >= box.Min.Z - reach && survivor.Z <= box.Max.Z + reach;
    }
}
