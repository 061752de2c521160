using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Makes every zone's price tell the truth about the wallet: a price the wallet holds shows bright, one it does
/// not shows red. Stepping onto a zone he cannot pay shakes the price and shows what he is short of. While he
/// stands on a zone its price floats over his head, where his body does not hide it.
/// </summary>
public sealed class ZonePriceSystem : GameSystem
{
    static readonly Color Affordable = CampPalette.Sun;
    static readonly Color TooDear = CampPalette.Tomato;
    static readonly Vector3 Raised = new(0, 2.1f, 0);
    const float ShakeTime = 0.4f, ShakeStrength = 0.25f;
    const int ShakeVibrato = 14;

    readonly List<InteractionZoneComponent> zones = new();
    readonly Dictionary<InteractionZoneComponent, State> states = new();

    sealed class State
    {
        public bool OnIt;
        public int Short = -1;
        public Collider? Sensor;
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var survivor = game.Player;
        if (survivor == null) return;
        zones.Clear();
        zones.AddRange(InteractionZoneComponent.Hashset);
        foreach (var zone in zones) Show(zone, survivor.Transform.Position);
    }

    void Show(InteractionZoneComponent zone, Vector3 survivor)
    {
        var cost = zone.Cost;
        if (cost == null || float.IsNaN(zone.Price)) return;
        if (!states.TryGetValue(zone, out var state)) states[zone] = state = new State();
        bool offered = cost.GameObject.ActiveInHierarchy;
        int missing = offered ? Math.Max((int)MathF.Ceiling(zone.Price) - game.trash.Ammount, 0) : 0;
        bool onIt = offered && Stands(state.Sensor ??= zone.GetComponent<Collider>(), survivor);
        cost.Color = missing > 0 ? TooDear : Affordable;
        cost.Offset = onIt ? Raised : Vector3.Zero;
        if (onIt && !state.OnIt && missing > 0)
        {
            Tweens.Kill(cost.Transform, complete: true);
            cost.Transform.DoShakePosition(ShakeTime, ShakeStrength, ShakeVibrato);
        }
        state.OnIt = onIt;
        ShowShortfall(zone, state, onIt ? missing : 0);
    }

    static void ShowShortfall(InteractionZoneComponent zone, State state, int missing)
    {
        var line = zone.Shortfall;
        if (line == null || state.Short == missing) return;
        state.Short = missing;
        line.GameObject.SetActive(missing > 0);
        if (missing > 0) line.Value = string.Format("need {0} more", missing);
    }

    /// <summary>The survivor's feet are within the zone's sensor, seen from above.</summary>
    static bool Stands(Collider? sensor, Vector3 survivor)
    {
        if (sensor == null || !sensor.Enabled) return false;
        var box = sensor.Bounds;
        return survivor.X >= box.Min.X && survivor.X <= box.Max.X && survivor.Z >= box.Min.Z && survivor.Z <= box.Max.Z;
    }
}
