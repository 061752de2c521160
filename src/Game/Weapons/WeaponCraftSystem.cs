using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Crafting at the craft machine: standing still in its zone with the price in the wallet fills the craft timer,
/// and a full timer buys the next weapon level, re-arms everybody armed and switches the stands. Also keeps the
/// machine's display of the next weapon.
/// </summary>
public sealed class WeaponCraftSystem : GameSystem, IHoldToBuyOffer
{
    readonly List<CharacterComponent> characters = new();
    CraftConfig craftConfig = null!; // filled by injection before any hook runs
    HoldToBuy hold = null!; // made at init
    Timer timer = null!; // made at init
    int shownLevel = -1;

    /// <summary>The level's craft machine.</summary>
    public CraftMachineComponent craftMachine =>
        game.RequireLevel().craftMachine ?? throw new InvalidOperationException("The level has no craft machine.");

    /// <summary>Scrap price of the next weapon.</summary>
    public int craftCost => craftConfig.CraftPrices[game.weaponLevel];

    /// <summary>True while a higher weapon level is left to craft.</summary>
    public bool notMaxLevel => game.weaponLevel < game.WeaponList.Count - 1;

    /// <summary>The weapon of the current level; every newly armed defender gets it.</summary>
    public WeaponData currentWeapon => game.WeaponList[game.weaponLevel];

    /// <summary>The weapon the next craft gives.</summary>
    public WeaponData nextWeapon => game.WeaponList[game.weaponLevel + 1];

    /// <summary>Fill of the craft timer in seconds; a craft completes at <see cref="CraftConfig.CraftTime"/>.</summary>
    public float Timer => timer.coolDown - timer.left;

    Timer IHoldToBuyOffer.InteractionTimer => timer;
    InteractionZoneComponent IHoldToBuyOffer.InteractionZone => craftMachine.InteracitonZone;
    bool IHoldToBuyOffer.OnOffer => notMaxLevel;
    int IHoldToBuyOffer.Price => craftCost;
    void IHoldToBuyOffer.Deliver() => Craft();

    /// <inheritdoc/>
    public override void OnInit()
    {
        hold = new HoldToBuy(game);
        timer = new Timer(craftConfig.CraftTime, craftConfig.CraftTime);
        timer.Changed += () => craftMachine.InteractionProgressBar.SetProgress(timer.normalized);
        SignalHub.Get<TriggerZoneSignal>().AddListener(CraftWeapon);
        UpdateWeapons(game.WeaponList[game.weaponLevel]);
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        UpdateInteraction();
        UpdateWeaponImage();
    }

    /// <summary>Sets every stand to the current level and re-arms every armed character with <paramref name="weapon"/>.</summary>
    public void UpdateWeapons(WeaponData weapon)
    {
        foreach (var stand in game.RequireLevel().stands) stand.SetWeapons(game.weaponLevel);
        characters.Clear();
        characters.AddRange(CharacterComponent.Hashset);
        foreach (var character in characters)
            if (character.HasWeapon) character.SetWeapon(weapon);
    }

    /// <summary>
    /// The craft zone's report, inside the physics step: while the survivor stands still in the machine's zone and
    /// can pay, the timer gains two steps' worth (the frame drain takes one frame's), so it fills about one unit a second.
    /// </summary>
    public void CraftWeapon(Transform target)
    {
        if (target != craftMachine.InteracitonZone.Transform) return;
        hold.Hold(this, 2 * Time.DeltaTime);
    }

    /// <summary>Drains the craft timer by the frame; its fill shows on the machine's pad.</summary>
    public void UpdateInteraction() => HoldToBuy.Drain(this, Time.DeltaTime);

    /// <summary>Shows the next weapon's icon, level, price and what it changes, or "Lv MAX" with neither icon nor price.</summary>
    /// <remarks>The texts depend on the level alone, so they are written only when it changes.</remarks>
    public void UpdateWeaponImage()
    {
        if (shownLevel == game.weaponLevel) return;
        shownLevel = game.weaponLevel;
        var machine = craftMachine;
        bool more = notMaxLevel;
        machine.WeaponImage.GameObject.SetActive(more);
        machine.Cost.GameObject.SetActive(more);
        if (machine.NextGun is { } next)
        {
            next.GameObject.SetActive(more);
            // the HUD names the gun held and its damage, so the sign says only what the next one brings
            if (more) next.Value = string.Format("{0} {1} dmg/s", nextWeapon.DisplayName, nextWeapon.DamagePerSecond);
        }
        if (!more)
        {
            machine.WeaponLevel.Value = "Lv MAX";
            return;
        }
        machine.WeaponImage.Sprite = nextWeapon.sprite;
        machine.WeaponLevel.Value = string.Format("Lv {0}", nextWeapon.StandIndex);
        machine.InteracitonZone.SetCost(craftCost);
    }

    /// <summary>The hold has taken the price: the next level, everybody re-armed, the effect and the report.</summary>
    void Craft()
    {
        var machine = craftMachine;
        game.weaponLevel += 1;
        UpdateWeapons(currentWeapon);
        machine.NotifyCrafted();
        SignalHub.Get<EffectCreateSignal>().Dispatch(machine.WeaponPoint, EffectType.WeaponCreate, Vector3.Zero);
        QuillonHelper.Instance.CustomEvent("upgrade", ("weapon", game.weaponLevel + 1));
    }
}
