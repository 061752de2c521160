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
        Camp = new CampRun(seed);
        // the start-up frame dispatches no system hooks
        Camp.Engine.Step(2);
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
        .Instantiate<CharacterComponent>(position, Quaternion.Identity);

    public static int Count(CharacterType type) => CharacterComponent.Hashset.Count(c => c.CharacterType == type);

    public void Dispose() => Camp.Dispose();
}
