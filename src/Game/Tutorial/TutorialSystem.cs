namespace CampKeeper.Game;

/// <summary>
/// Runs the tutorial's steps one after another: shows each step's hint, keeps the position in the shared
/// record so a restart resumes the same step, and reports the progress. The running step is updated from
/// this component's own frame callback, so it runs whatever the game state.
/// </summary>
public sealed class TutorialSystem : GameSystemWithScreen<TutorialScreen>
{
    IReadOnlyList<TutorialStep>? _tutorialSteps;
    TargetPointerSystem _targetPointerSystem = null!; // fetched at game start
    TutorialStep? runningStep;

    /// <summary>The tutorial, in order.</summary>
    public IReadOnlyList<TutorialStep>? TutorialSteps { get => _tutorialSteps; init => _tutorialSteps = value; }

    /// <summary>Index of the current step, kept in the shared record.</summary>
    public int currentStepID
    {
        get => progress.stageID;
        set => progress.stageID = value;
    }

    /// <summary>The step at <see cref="currentStepID"/>, or null when there is none.</summary>
    public TutorialStep? currentStep =>
        _tutorialSteps != null && currentStepID >= 0 && currentStepID < _tutorialSteps.Count ? _tutorialSteps[currentStepID] : null;

    /// <summary>Number of steps.</summary>
    public int stepCount => _tutorialSteps?.Count ?? 0;

    /// <summary>A current step exists.</summary>
    public bool isTutorialActive => currentStep != null;

    /// <summary>The tutorial's progress in the shared record.</summary>
    public TutorialProgress progress => game.tutorialProgress;

    /// <inheritdoc/>
    public override void OnGameStart() => _targetPointerSystem = GetSystem<TargetPointerSystem>();

    /// <summary>Resumes at the saved step; an empty list or a position past its end counts as a finished tutorial.</summary>
    public override void OnInit()
    {
        currentStepID = Math.Min(currentStepID, stepCount);
        if (stepCount > 0 && !progress.completed && currentStep != null) StartCurrentStep();
        else progress.completed = true;
    }

    /// <summary>Makes the current step the running one: its hint, its entry, then the report.</summary>
    public void StartCurrentStep()
    {
        var step = currentStep ?? throw new InvalidOperationException("The tutorial has no step at its current position.");
        int index = currentStepID;
        runningStep = step;
        step.Completed += OnTutorialStepCompleted;
        if (step.HasLabel) screen.SetText(step.Label);
        // a step may complete inside its entry; the next one then starts within this call
        step.Enter();
        if (index == 0) QuillonHelper.Instance.CustomEvent("tutorial_started");
        QuillonHelper.Instance.CustomEvent("tutorial", ("step_number", index + 1), ("tutorial_step_name", step.GetType().Name));
    }

    /// <summary>The running step is done: the next one starts at once, or the tutorial is finished.</summary>
    public void OnTutorialStepCompleted()
    {
        StopCurrentStep();
        currentStepID += 1;
        if (currentStepID < stepCount)
        {
            StartCurrentStep();
            return;
        }
        progress.completed = true;
        QuillonHelper.Instance.CustomEvent("tutorial_completed");
    }

    /// <summary>Shows <paramref name="hint"/> as the running step's hint; the step's own label is its usual one.</summary>
    public void ShowHint(string hint)
    {
        if (screen.Text.Value != hint) screen.SetText(hint);
    }

    /// <summary>Lets go of the running step: its exit, no arrow, no hint.</summary>
    public void StopCurrentStep()
    {
        var step = runningStep ?? throw new InvalidOperationException("No tutorial step is running.");
        runningStep = null;
        step.Completed -= OnTutorialStepCompleted;
        step.Exit();
        _targetPointerSystem.SetTarget(null, null);
        screen.SetText("");
    }

    // only a step that has been entered is updated: a finished tutorial keeps its last position but runs nothing
    protected override void Update() => runningStep?.Update();
}
