using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Makes every zone's price tell the truth about the wallet: a price the wallet holds shows bright, one it does
/// not shows red with a cross after it. Stepping onto a zone he cannot pay shakes the price and shows what he is short of. While he
/// stands on a zone its price (and the level over it) floats over his head, where his body does not hide it.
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
        public bool Waits;
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var survivor = game.Player;
        if (survivor == null) return;
        zones.Clear();
        zones.AddRange(InteractionZoneComponent.Hashset);
        foreach (var zone in zones) Show(zone);
    }

    void Show(InteractionZoneComponent zone)
    {
        var cost = zone.Cost;
        if (cost == null || float.IsNaN(zone.Price)) return;
        if (!states.TryGetValue(zone, out var state)) states[zone] = state = new State();
        bool offered = cost.GameObject.ActiveInHierarchy;
        int missing = offered ? Math.Max((int)MathF.Ceiling(zone.Price) - game.trash.Ammount, 0) : 0;
        bool onIt = offered && zone.SurvivorOn;
        cost.Color = missing > 0 ? TooDear : Affordable;
        zone.ShowTooDear(missing > 0);
        cost.Offset = onIt ? Raised : Vector3.Zero;
        // the level stays over the price, not under it on his head
        if (zone.Level is { } level) level.Offset = cost.Offset;
        if (onIt && !state.OnIt && missing > 0)
        {
            Tweens.Kill(cost.Transform, complete: true);
            cost.Transform.DoShakePosition(ShakeTime, ShakeStrength, ShakeVibrato);
        }
        state.OnIt = onIt;
        ShowLine(zone, state, onIt ? missing : 0, onIt && missing == 0 && !zone.HasIntent);
    }

    /// <summary>Under the price: what he is short of, or that a purchase waits for him to step off and on.</summary>
    static void ShowLine(InteractionZoneComponent zone, State state, int missing, bool waits)
    {
        var line = zone.Shortfall;
        if (line == null || (state.Short == missing && state.Waits == waits)) return;
        (state.Short, state.Waits) = (missing, waits);
        line.GameObject.SetActive(missing > 0 || waits);
        if (missing > 0) line.Value = string.Format("need {0} more", missing);
        else if (waits) line.Value = StepAgain;
    }

    /// <summary>The line on a pad he stands on with the price in hand but did not step onto to buy.</summary>
    public const string StepAgain = "step off and on to buy";
}
