using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Settlers;

/// <summary>The real camp with handles on its settler side: the gate, the queue, the tables and the head count.</summary>
internal sealed class SettlerRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public SettlerRun(int seed = 1)
    {
        // a camp past its tutorial, with every fixture it unlocks open
        Camp = new CampRun(seed, tutorial: CampRun.NoTutorial);
        // the start-up frame dispatches no system hooks
        Camp.Engine.Step(2);
        Camp.UnlockFixtures();
    }

    public CampRun Camp { get; }
    public GameData Game => Camp.Game;
    public SettlersGateComponent Gate => Game.RequireGate();
    public SettlerQueueComponent Queue => Gate.Queue;
    public RaidersTableComponent RaidersTable => Game.RequireRaidersTable();
    public DefendersTableComponent DefendersTable => Game.RequireDefendersTable();
    public TentSystem Tents => Bootstrap.Current.GetSystem<TentSystem>();
    public CharacterComponent Survivor => Game.Player;
    public bool GateOpen => Gate.Animator.GetBool("IsOpened");

    /// <summary>Quits the way the application does and launches the camp again from what it saved.</summary>
    public void Relaunch()
    {
        Camp.Relaunch();
        Camp.Engine.Step(2);
    }

    public void Step(int frames = 1) => Camp.Engine.Step(frames, Frame);

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; false if it never did.</summary>
    public bool Until(Func<bool> done, float seconds = 30)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Puts the survivor at <paramref name="position"/>; his body reports the zones he enters and leaves on the next step.</summary>
    public void Place(Vector3 position)
    {
        Survivor.Transform.Position = position;
        Survivor.Rb.Velocity = Vector3.Zero;
    }

    public void EnterGateZone() => Place(Gate.GateOpenZone.Transform.Position);

    /// <summary>The survivor goes back to the camp's centre, out of every zone.</summary>
    public void LeaveZones() => Place(new Vector3(0, 0, 1));

    /// <summary>A settler made from the first template of its kind, standing at <paramref name="position"/>.</summary>
    public static CharacterComponent Settler(CharacterType type, Vector3 position) =>
        (type == CharacterType.Defender ? SettlerTemplates.Defenders : SettlerTemplates.Raiders)[0]
        .Instantiate<CharacterComponent>(position, Quaternion.Identity)!;

    public GameConfig Config => Bootstrap.Current.gameConfig;

    /// <summary>Lays <paramref name="count"/> more rations on <paramref name="table"/> at once, as the camp restore does.</summary>
    public void PutRations(SurvivalTableComponent table, int count) =>
        Bootstrap.Current.GetSystem<RaiderLoadingSytem>().LoadTable(table, table.ItemList.Count + count, table.Level);

    /// <summary>Puts items of these kinds on the survivor's back, bottom first, and lets them land.</summary>
    public List<ItemComponent> Carry(params ItemType[] kinds)
    {
        var items = new List<ItemComponent>();
        foreach (var kind in kinds)
        {
            var template = Config.Items.First(t => t.Get<ItemComponent>()!.ItemType == kind);
            var item = template.Instantiate<ItemComponent>(Survivor.Transform.Position, Quaternion.Identity)!;
            Extensions.AddItemToList(Survivor.StackPoint, Survivor.ItemList, item);
            items.Add(item);
        }
        Seconds(0.6f);
        return items;
    }

    /// <summary>A zombie of the camp's kinds standing at <paramref name="position"/>.</summary>
    public CharacterComponent Zombie(Vector3 position)
    {
        var zombie = Bootstrap.Current.GetSystem<ZombieSpawnSystem>().SpawnZombie();
        zombie.RequireAgent().Warp(position);
        return zombie;
    }

    public static int Count(CharacterType type) => CharacterComponent.Hashset.Count(c => c.CharacterType == type);

    public void Dispose() => Camp.Dispose();
}
