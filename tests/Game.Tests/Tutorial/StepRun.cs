using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

/// <summary>
/// The real camp with a three-step tour: a lead step the test finishes when the camp is set up, the step under
/// test, and a last step that waits, so the step under test is done exactly when the tour moves past it.
/// </summary>
internal sealed class StepRun : IDisposable
{
    readonly ProbeStep lead = new(new List<string>(), "lead");

    public StepRun(TutorialStep step)
    {
        Step = step;
        Camp = new CampRun(tutorial: () => [lead, step, new ProbeStep(new List<string>(), "hold")]);
        Camp.Seconds(0.1f);
    }

    public CampRun Camp { get; }
    public TutorialStep Step { get; }
    public GameData Game => Camp.Game;
    public LevelComponent Level => Game.RequireLevel();
    public CharacterComponent Survivor => Game.Player;

    /// <summary>The step under test has been entered.</summary>
    public bool Entered => Game.tutorialProgress.stageID >= 1;

    /// <summary>The step under test is done.</summary>
    public bool Done => Game.tutorialProgress.stageID >= 2;

    /// <summary>Enters the step under test.</summary>
    public void Enter() => lead.Finish();

    public void Seconds(float seconds) => Camp.Seconds(seconds);

    /// <summary>Puts the survivor at <paramref name="position"/>, standing still.</summary>
    public void Place(Vector3 position)
    {
        Survivor.Transform.Position = position;
        Survivor.Rb.Velocity = Vector3.Zero;
    }

    /// <summary>Hands the survivor items of the given kinds, as if he had picked them up.</summary>
    public void Carry(ItemType kind, int count)
    {
        var template = Bootstrap.Current.gameConfig.Items.First(t => t.Get<ItemComponent>()!.ItemType == kind);
        for (int i = 0; i < count; i++)
        {
            var item = template.Instantiate<ItemComponent>(Survivor.Transform.Position, Quaternion.Identity)!;
            Extensions.AddItemToList(Survivor.StackPoint, Survivor.ItemList, item);
        }
        Seconds(0.6f);
    }

    public Transform? Pointer => Bootstrap.Current.GetSystem<TargetPointerSystem>().Target;

    public void Dispose() => Camp.Dispose();
}
