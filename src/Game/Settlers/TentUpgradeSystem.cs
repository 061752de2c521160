using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Buying table levels: standing still in a table's purchase zone with its price in the wallet for 3 seconds
/// buys the next level; moving pauses the hold, leaving resets it, and each visit buys one level. A level of 2
/// or more raises a capacity the line at the gate can fill, so the camera goes to show it.
/// </summary>
public sealed class TentUpgradeSystem : GameSystem
{
    const float GateStay = 2f;
    const string DefendersTableName = "defenders";

    HoldToBuy hold = null!; // made at init
    SurvivalTableComponent? activeTable;

    /// <inheritdoc/>
    public override void OnInit()
    {
        hold = new HoldToBuy(game);
        foreach (SurvivalTableComponent table in (ReadOnlySpan<SurvivalTableComponent>)[game.RequireDefendersTable(), game.RequireRaidersTable()])
        {
            var listener = table.InteractionZone.TriggerListenerComponent;
            listener.TriggerEnter += OnTableEnter;
            listener.TriggerExit += OnTableExit;
        }
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var defenders = game.RequireDefendersTable();
        var raiders = game.RequireRaidersTable();
        ShowZone(defenders);
        ShowZone(raiders);
        TryUpgrade();
        SetCost(defenders);
        SetCost(raiders);
    }

    /// <summary>The survivor entered a purchase zone: its table is the one he holds for.</summary>
    public void OnTableEnter(Transform other, Transform zone)
    {
        if (other.IsSurvivor()) activeTable = zone.GameObject.GetComponentInParent<SurvivalTableComponent>();
    }

    /// <summary>The survivor left: the hold starts over.</summary>
    public void OnTableExit(Transform other, Transform zone)
    {
        if (activeTable == null || !other.IsSurvivor()) return;
        HoldToBuy.Leave(activeTable);
        activeTable = null;
    }

    /// <summary>Shows the price of the next level; at the top the label keeps its last text.</summary>
    /// <remarks>Runs every frame, so the text is made only when the price has changed.</remarks>
    public static void SetCost(SurvivalTableComponent table)
    {
        var zone = table.InteractionZone;
        if (IsNotMaxLevel(table) && zone.Price != table.Cost) zone.SetCost(table.Cost);
    }

    /// <summary>The table is below its top level.</summary>
    public static bool IsNotMaxLevel(SurvivalTableComponent tent) => !tent.IsMaxLevel;

    /// <summary>The table has a level left to buy and the wallet holds its price.</summary>
    public bool CanUpgrade(SurvivalTableComponent table) => IsNotMaxLevel(table) && game.trash.CanBuy(table.Cost);

    /// <summary>Holds for the active table by the frame; a purchase shows its effect, may visit the gate, is reported and ends the visit.</summary>
    public void TryUpgrade()
    {
        var table = activeTable;
        if (table == null || !hold.Hold(table, Time.DeltaTime)) return;
        SignalHub.Get<EffectCreateSignal>().Dispatch(table.Transform, EffectType.UpgradeTent, Vector3.Zero);
        if (table.Level >= 2) ShowGates();
        int reported = table.TableName == DefendersTableName ? table.Level : table.Level - 1;
        QuillonHelper.Instance.CustomEvent("upgrade", (table.TableName, reported));
        activeTable = null;
    }

    /// <summary>The camera goes to look at the line at the gate for 2 seconds and comes back.</summary>
    public void ShowGates()
    {
        var camera = game.camera;
        if (camera == null) return;
        camera.ClearTweens();
        camera.StartRoutine(camera.MoveToPointAndReturn(game.RequireGate().Queue.Transform, GateStay));
    }

    static void ShowZone(SurvivalTableComponent table) =>
        table.InteractionZone.GameObject.SetActive(!table.ForceLock && IsNotMaxLevel(table));
}
