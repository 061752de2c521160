using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// Plays the real camp's days with the buttons a player has: the debug key whenever the camp waits for its wave,
/// the next day's button when a wave is won, the death screen's button when the survivor has fallen. The survivor
/// himself stands and shoots. A driver that wins every wave also ends each wave itself, as a camp that can
/// hold every day would: it deals every zombie its health after <see cref="WaveSeconds"/>, or at once when the
/// survivor is down to half his health, so the days climb instead of restarting.
/// </summary>
sealed class CampDriver
{
    const float FrameTime = 1f / 60f;
    const float SkipAbove = 3.5f;
    const int WaveSeconds = 8;

    readonly EngineHost host;
    readonly bool winsEveryWave;
    GameData? lastGame;
    WaveTimerState lastState;
    long waveFrames;

    public CampDriver(EngineHost host, bool winsEveryWave = false)
    {
        this.host = host;
        this.winsEveryWave = winsEveryWave;
    }

    /// <summary>Waves won in a fight (a restart from a won wave shows its panel again, which is not a new win).</summary>
    public int Won { get; private set; }

    /// <summary>Days lost to the survivor's death.</summary>
    public int Lost { get; private set; }

    /// <summary>Frames stepped.</summary>
    public long Frames { get; private set; }

    /// <summary>The furthest day the camp has been on.</summary>
    public int DayReached { get; private set; }

    /// <summary>The countdown to the next wave is in its last half second.</summary>
    public static bool WaveImminent => Bootstrap.Instance?.GameData is { } game
                                && game.waveTimerState == WaveTimerState.OnTimer && game.waveTimer.left < 0.5f;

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
        waveFrames = game.waveTimerState == WaveTimerState.InWave ? waveFrames + 1 : 0;
        if (winsEveryWave && waveFrames > 0) EndWave(game);
        if (game.waveTimerState == WaveTimerState.Completed)
        {
            UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click();
            return;
        }
        bool waiting = game.waveTimerState == WaveTimerState.OnTutorial
                       || (game.waveTimerState == WaveTimerState.OnTimer && game.waveTimer.left > SkipAbove);
        if (waiting) host.Input.TapKey(DebugWaveSystem.SkipKey);
    }

    void EndWave(GameData game)
    {
        var survivor = game.Player.Health;
        if (waveFrames < WaveSeconds / FrameTime && survivor.health > survivor.maxHealth / 2) return;
        foreach (var zombie in CharacterComponent.Hashset.Where(character => character.CharacterType == CharacterType.Zombie).ToList())
            zombie.Health.ApplyDamage(zombie.Health.maxHealth);
    }
}
