using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>
/// Spending: of the pads whose price the wallet holds, the survivor goes to the one that is cheapest for what it
/// gives and stands still on it until the price changes (a purchase). The gun comes first (past the last gun, its
/// power): anything else is bought only with what is left over its next price. Then he steps off, as the garden and the
/// tables sell one level per visit; a pad that sells nothing while he waits is left alone for a while. A pad he
/// finds himself on without having stepped onto it (a restart, a wallet filled there) asks him to step off and on.
/// </summary>
internal sealed class BuyGoal : AutoplayGoal
{
    const float StepOffTime = 1.5f, GiveUpAfter = 8f, RestAfterGivingUp = 15f, OnPad = 0.35f;

    readonly Dictionary<UpgradeKind, float> restUntil = new();
    UpgradeKind? chosen;
    int chosenPrice;
    float chosenAt;

    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        if (chosen is UpgradeKind current && CurrentPrice(sight, current) != chosenPrice)
        {
            restUntil[current] = time + StepOffTime; // bought (or the offer changed): step off before the next one
            chosen = null;
        }
        if (chosen is UpgradeKind waiting && time - chosenAt > GiveUpAfter)
        {
            restUntil[waiting] = time + RestAfterGivingUp;
            chosen = null;
        }

        InteractionZoneComponent? bestPad = null;
        UpgradeKind bestKind = default;
        float bestCost = float.PositiveInfinity;
        int bestPrice = 0;
        // past the last gun, gun power is the gun
        int keep = CurrentPrice(sight, UpgradeKind.Weapon) ?? CurrentPrice(sight, UpgradeKind.GunPower) ?? 0;
        foreach (var (pad, kind) in sight.Pads)
        {
            bool gun = kind is UpgradeKind.Weapon or UpgradeKind.GunPower;
            if (CampSight.PriceOf(pad) is not int price || price > sight.Wallet - (gun ? 0 : keep)) continue;
            if (restUntil.TryGetValue(kind, out float until) && time < until) continue;
            float cost = price * Weight(kind);
            if (cost < bestCost) (bestPad, bestKind, bestCost, bestPrice) = (pad, kind, cost, price);
        }
        if (bestPad == null)
        {
            chosen = null;
            return false;
        }
        if (bestPad.SurvivorOn && !bestPad.HasIntent)
        {
            // the pad's line says "step off and on to buy"
            restUntil[bestKind] = time + StepOffTime;
            chosen = null;
            return false;
        }
        if (chosen != bestKind) (chosen, chosenPrice, chosenAt) = (bestKind, bestPrice, time);
        errand = new Errand(bestPad.Transform.Position, OnPad, Intents[(int)bestKind]);
        return true;
    }

    static readonly string[] Intents =
    [
        "Buying a better gun", "Buying garden beds", "Upgrading defenders' table", "Upgrading raiders' table",
        "Buying gun power", "Buying health", "Buying speed",
    ];

    // the defenders keep him alive; the raiders and the garden pay off later, and speed only helps him run
    static float Weight(UpgradeKind kind) => kind switch
    {
        UpgradeKind.Raiders => 1.1f,
        UpgradeKind.Garden => 1.2f,
        UpgradeKind.Speed => 1.3f,
        _ => 1f,
    };

    static int? CurrentPrice(CampSight sight, UpgradeKind kind)
    {
        foreach (var (pad, padKind) in sight.Pads)
            if (padKind == kind) return CampSight.PriceOf(pad);
        return null;
    }
}
