using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

/// <summary>
/// Plays the tutorial as a player would, through the stick alone: every frame it picks where the current step
/// wants the survivor (loose scrap while the wallet is short of a price, else the arrow's target or the step's
/// zone), walks there along the camp's paths and stands still once he has arrived.
/// </summary>
internal sealed class TourPlayer
{
    const float Arrived = 0.35f;
    const float Corner = 0.4f;

    readonly CampRun camp;
    readonly List<Vector3> corners = new();

    public TourPlayer(CampRun camp) => this.camp = camp;

    GameData Game => camp.Game;
    LevelComponent Level => Game.RequireLevel();
    TutorialSystem Tutorial => Bootstrap.Current.GetSystem<TutorialSystem>();

    /// <summary>The steps entered, by class, in order.</summary>
    public List<string> Entered { get; } = new();

    /// <summary>Steers for one frame and steps it.</summary>
    public void Step()
    {
        var step = Tutorial.currentStep;
        if (!Game.tutorialProgress.completed && step != null && (Entered.Count == 0 || Entered[^1] != Name(step)))
            Entered.Add(Name(step));
        var goal = Game.tutorialProgress.completed || step == null ? null : Goal(step);
        camp.Engine.Host.Input.GamepadStick = goal is { } at ? Toward(at) : Vector2.Zero;
        camp.Engine.Step(1, 1f / 60f);
    }

    static string Name(TutorialStep step) => step.GetType().Name;

    Vector3? Goal(TutorialStep step)
    {
        var pointer = Bootstrap.Current.GetSystem<TargetPointerSystem>().Target;
        return step switch
        {
            CollectScrap => NearestScrap(),
            WeaponCraftStep => Afford(Bootstrap.Current.GetSystem<WeaponCraftSystem>().craftCost, Level.craftMachine!.InteracitonZone.Transform),
            GardenUnlockStep => Afford(Level.gardens[0].Cost, Level.gardens[0].InteractionZone.Transform),
            UnlockDefendersTable => Afford(Level.defendersTable!.Cost, Level.defendersTable.InteractionZone.Transform),
            SeedPickupStep => Level.seedWarehouse!.Zone.Transform.Position,
            FeedDefendersStep => Level.defendersTable!.PickupZone.Transform.Position,
            FeedRaidersStep => Level.raidersTable!.PickupZone.Transform.Position,
            TentStep => Level.gates!.GateOpenZone.Transform.Position,
            BaseDefendStep => KeepAway(),
            _ => pointer?.Position,
        };
    }

    // loose scrap until the wallet can pay, then the zone that takes the price
    Vector3? Afford(int price, Transform zone) => Game.trash.Ammount < price ? NearestScrap() : zone.Position;

    Vector3? NearestScrap()
    {
        var survivor = Game.Player.Transform.Position;
        return Scene.Current.FindAll<ItemComponent>()
            .Where(item => item.ItemType == ItemType.Trash && !item.collected)
            .Select(item => (Vector3?)item.Transform.Position)
            .MinBy(position => Vector3.Distance(position!.Value, survivor));
    }

    // the gun needs room to hit: back off toward the camp's middle from a zombie that comes too close
    Vector3? KeepAway()
    {
        const float TooClose = 3.5f;
        var survivor = Game.Player.Transform.Position;
        var zombie = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie)
            .MinBy(c => Vector3.Distance(c.Transform.Position, survivor));
        if (zombie == null || Vector3.Distance(zombie.Transform.Position, survivor) > TooClose) return null;
        var away = survivor - zombie.Transform.Position;
        away.Y = 0;
        var middle = new Vector3(0, survivor.Y, 0) - survivor;
        var flee = Vector3.Normalize(Vector3.Normalize(away) + 0.5f * Vector3.Normalize(middle + new Vector3(1e-3f, 0, 0)));
        return survivor + flee * 3;
    }

    /// <summary>The stick toward <paramref name="goal"/> along the path's next corner; none once there.</summary>
    Vector2 Toward(Vector3 goal)
    {
        var from = Game.Player.Transform.Position;
        var flat = new Vector2(goal.X - from.X, goal.Z - from.Z);
        if (flat.Length() < Arrived) return Vector2.Zero;
        var next = goal;
        if (Navigation.Current.CalculatePath(from, goal, corners))
            foreach (var corner in corners)
                if (new Vector2(corner.X - from.X, corner.Z - from.Z).Length() > Corner)
                {
                    next = corner;
                    break;
                }
        var way = new Vector2(next.X - from.X, next.Z - from.Z);
        if (way.Length() < 1e-3f) way = flat;
        // slow down for the last stretch so the survivor stops on the spot
        return Vector2.Normalize(way) * Math.Clamp(flat.Length(), 0.3f, 1f);
    }
}
