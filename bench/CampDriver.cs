using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// Plays the real camp's days with the buttons a player has: the debug key whenever the camp waits for its wave,
/// the next day's button when a wave is won, the death screen's button when the survivor has fallen. The survivor
/// himself stands and shoots.
/// </summary>
sealed class CampDriver
{
    const float FrameTime = 1f / 60f;
    const float SkipAbove = 3.5f;

    readonly EngineHost host;
    GameData? lastGame;
    WaveTimerState lastState;

    public CampDriver(EngineHost host) => this.host = host;

    /// <summary>Waves won in a fight (a restart from a won wave shows its panel again, which is not a new win).</summary>
    public int Won { get; private set; }

    /// <summary>Days lost to the survivor's death.</summary>
    public int Lost { get; private set; }

    /// <summary>Frames stepped.</summary>
    public long Frames { get; private set; }

    /// <summary>The furthest day the camp has been on.</summary>
    public int DayReached { get; private set; }

    /// <summary>Days ended either way.</summary>
    public int Days => Won + Lost;

    /// <summary>Presses what the camp waits for, then steps one frame.</summary>
    public void Step()
    {
        var game = Bootstrap.Instance?.GameData;
        if (game?.Player != null) Press(game);
        host.Step(FrameTime);
        Frames++;
    }

    void Press(GameData game)
    {
        DayReached = Math.Max(DayReached, game.waveCompleted + 1);
        if (game == lastGame && lastState == WaveTimerState.InWave && game.waveTimerState == WaveTimerState.Completed) Won++;
        (lastGame, lastState) = (game, game.waveTimerState);
        var death = UIManager.GetUIScreen<DeathScreen>();
        if (death.ShowRoot.ActiveInHierarchy)
        {
            if (death.AcceptButton.Click()) Lost++;
            return;
        }
        if (game.waveTimerState == WaveTimerState.Completed)
        {
            UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click();
            return;
        }
        bool waiting = game.waveTimerState == WaveTimerState.OnTutorial
                       || (game.waveTimerState == WaveTimerState.OnTimer && game.waveTimer.left > SkipAbove);
        if (waiting) host.Input.TapKey(DebugWaveSystem.SkipKey);
    }
}
