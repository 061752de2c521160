using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The upgrade yard: once the tour is over the survivor buys gun power (after the last gun), health and speed on
/// its pads, by standing still on one with its price in the wallet; moving pauses the hold, leaving resets it, and
/// each visit buys one level. Its init must follow the survivor's loading, whose health and speed it raises.
/// </summary>
public sealed class CampUpgradeSystem : GameSystem
{
    CampUpgradesConfig upgradesConfig = null!; // filled by injection before any hook runs
    PlayerConfig playerConfig = null!; // filled by injection before any hook runs
    HoldToBuy hold = null!; // made at init
    CampUpgradeComponent? activePad;

    CampUpgradeComponent[] Pads => game.RequireLevel().upgrades;

    /// <inheritdoc/>
    public override void OnInit()
    {
        hold = new HoldToBuy(game);
        foreach (var pad in Pads)
        {
            var ladder = upgradesConfig.Ladder(pad.Kind);
            int saved = game.hasSave ? game.save.UpgradeLevel(pad.Kind) : 0;
            pad.Load(ladder, SaveRepair.ClampLevel(pad.Kind + " level", saved, ladder.maxLevel + 1));
            pad.Bought += OnBought;
            var listener = pad.InteractionZone.TriggerListenerComponent;
            listener.TriggerEnter += OnPadEnter;
            listener.TriggerExit += OnPadExit;
            Apply(pad);
        }
        // a run starts with the survivor whole
        game.Player.Health.SetHealth(game.Player.Health.maxHealth);
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        foreach (var pad in Pads)
        {
            bool open = IsOpen(pad);
            pad.InteractionZone.GameObject.SetActive(open && !pad.IsMaxLevel);
            pad.LevelText.GameObject.SetActive(open);
        }
        if (activePad != null && hold.Hold(activePad, Time.DeltaTime)) activePad = null;
    }

    /// <summary>The survivor entered a pad: it is the one he holds for.</summary>
    public void OnPadEnter(Transform other, Transform zone)
    {
        if (other.IsSurvivor()) activePad = zone.GameObject.GetComponentInParent<CampUpgradeComponent>();
    }

    /// <summary>The survivor left: the hold starts over.</summary>
    public void OnPadExit(Transform other, Transform zone)
    {
        if (activePad == null || !other.IsSurvivor()) return;
        HoldToBuy.Leave(activePad);
        activePad = null;
    }

    // the yard opens after the tour; gun power follows the craft machine's ladder once its last gun is made
    bool IsOpen(CampUpgradeComponent pad) =>
        game.tutorialProgress.completed
        && (pad.Kind != CampUpgradeKind.GunPower || game.weaponLevel >= game.WeaponList.Count - 1);

    void OnBought(CampUpgradeComponent pad)
    {
        Apply(pad);
        // the health bought comes whole
        if (pad.Kind == CampUpgradeKind.Health) game.Player.Health.ApplyHeal(pad.Ladder.step);
        SignalHub.Get<EffectCreateSignal>().Dispatch(pad.Transform, EffectType.UpgradeTent, System.Numerics.Vector3.Zero);
        QuillonHelper.Instance.CustomEvent("upgrade", (AnalyticsName(pad.Kind), pad.Level));
    }

    // named as the other purchases are reported: "bed", "defenders", "raiders"
    static string AnalyticsName(CampUpgradeKind kind) => kind switch
    {
        CampUpgradeKind.GunPower => "gun_power",
        CampUpgradeKind.Health => "health",
        _ => "speed",
    };

    void Apply(CampUpgradeComponent pad)
    {
        float bonus = pad.Ladder.Bonus(pad.Level);
        switch (pad.Kind)
        {
            case CampUpgradeKind.GunPower: game.gunPower = 1 + bonus; break;
            case CampUpgradeKind.Health: game.Player.Health.SetMaxHealth(playerConfig.HealthAmmount + bonus); break;
            default: game.speedFactor = 1 + bonus; break;
        }
    }
}
