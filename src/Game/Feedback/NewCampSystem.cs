using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Starting over from the game: the question's NEW CAMP forgets the camp and loads a fresh one (the best day on
/// record stays). The question goes with the panel that asked it, so it never stands over a running camp.
/// </summary>
public sealed class NewCampSystem : GameSystemWithScreen<NewCampUI>
{
    SaveSystem saveSystem = null!; // fetched at game start
    PauseMenuSystem pauseMenu = null!; // fetched at game start

    /// <inheritdoc/>
    public override void OnGameStart()
    {
        saveSystem = GetSystem<SaveSystem>();
        pauseMenu = GetSystem<PauseMenuSystem>();
    }

    /// <inheritdoc/>
    public override void OnInit() => screen.ConfirmButton.OnClick.AddListener(StartNewCamp);

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        // the pause menu closed behind it (Esc): the question goes too
        if (screen.IsOpen && !pauseMenu.IsPaused && !game.playerDead) screen.Close();
    }

    /// <summary>Reports the camp given up and loads a fresh one.</summary>
    public void StartNewCamp()
    {
        screen.Close();
        Log.Info($"New camp started (the last one reached day {game.waveCompleted + 1})");
        saveSystem.StartNewCamp();
    }
}
