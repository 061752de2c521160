using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Shows the craft machine and its stands, then points at the machine; done after <see cref="craftAmmountRequired"/>
/// crafts, counted from the end of the camera show. A show cut short by another one still leads to the arrow,
/// and a ladder with nothing left to craft ends the step, so the tutorial never sticks here. While the wallet is
/// short of the price the arrow leads to scrap.
/// </summary>
public sealed class WeaponCraftStep : TutorialStep
{
    readonly TourSupply supply = new();
    int craftsLeft;
    bool listening;
    Routine? show;

    /// <summary>Crafts the step asks for.</summary>
    public int craftAmmountRequired { get; init; } = 1;

    /// <inheritdoc/>
    public override void Enter()
    {
        craftsLeft = craftAmmountRequired;
        listening = false;
        Unlock();
        show = MoveCameraToPoint(Machine.CameraPoint, ShowPointer);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        // a later camera show cancelled ours before its end
        if (!listening && show is { IsRunning: false }) ShowPointer();
        if (!listening) return;
        var crafts = GetSystem<WeaponCraftSystem>();
        if (!crafts.notMaxLevel)
        {
            Complete();
            return;
        }
        if (GameData.trash.Ammount >= crafts.craftCost) Guide(Machine.Transform);
        else Guide(supply.NextScrap(GameData, Config, crafts.craftCost));
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        ClearPointerTarget();
        if (listening) Machine.Crafted -= OnCrafted;
        listening = false;
        show = null;
    }

    /// <inheritdoc/>
    public override void Unlock() => Level.SetWeaponCraftState(true);

    static CraftMachineComponent Machine => Level.craftMachine ?? throw new InvalidOperationException("The level has no craft machine.");

    void ShowPointer()
    {
        if (listening) return;
        listening = true;
        SetPointerTarget(Machine);
        Machine.Crafted += OnCrafted;
    }

    void OnCrafted()
    {
        craftsLeft -= 1;
        if (craftsLeft <= 0) Complete();
    }
}
