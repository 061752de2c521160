using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Sets up the camp's settler side at the start of a run: the raider lists, the raid timer and the wave
/// timer, from the snapshot when there is one. Its init must come before the day cycle's.
/// </summary>
public sealed class RaiderLoadingSytem : GameSystem
{
    TentConfig _tentConfig = null!; // filled by injection before any hook runs

    /// <inheritdoc/>
    public override void OnInit()
    {
        game.RaiderTrainingList = new List<CharacterComponent>();
        game.RaiderList = new List<CharacterComponent>();
        LoadRaidTimer();
        LoadWaveTimer();
    }

    /// <summary>The raid timer: the tuned length on a fresh game, else the saved remaining time started full.</summary>
    public void LoadRaidTimer()
    {
        if (!game.hasSave)
        {
            game.raidTimer = new Timer(_tentConfig.raidTimer);
            return;
        }
        game.raidTimerActive = game.save.raidTimerActive;
        game.raidTimer = FullTimer(game.save.raidTimer);
    }

    /// <summary>The wave timer, started full: the saved state and remaining time, else a drawn countdown and the tutorial state.</summary>
    public void LoadWaveTimer()
    {
        if (game.hasSave)
        {
            game.waveTimerState = game.save.waveTimerActive;
            game.waveTimer = FullTimer(game.save.waveTimer);
        }
        else game.waveTimer = FullTimer(Rand.Range(config.AttackTimer.X, config.AttackTimer.Y));
    }

    static Timer FullTimer(float length) => new(length, length);
}
