using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Tutorial;

/// <summary>A step the test finishes by hand (or in its own entry), writing its entries and exits to a shared log.</summary>
internal sealed class ProbeStep : TutorialStep
{
    readonly List<string> log;
    readonly string name;

    public ProbeStep(List<string> log, string name, bool completeOnEnter = false)
    {
        this.log = log;
        this.name = name;
        CompleteOnEnter = completeOnEnter;
        HasLabel = true;
        Label = "hint " + name;
    }

    public bool CompleteOnEnter { get; }

    public int Updates { get; private set; }

    public override void Enter()
    {
        log.Add("enter " + name);
        if (CompleteOnEnter) Complete();
    }

    public override void Update() => Updates++;

    public override void Exit() => log.Add("exit " + name);

    public void Finish() => Complete();

    public void Show(Transform point, Action done) => MoveCameraToPoint(point, done);
}
