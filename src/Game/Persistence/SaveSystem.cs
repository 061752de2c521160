using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Chooses the snapshot a run starts from, writes the full snapshot on every save, keeps a second one taken when
/// a wave is won, and restarts the level from that one. Its init is the first loading step.
/// </summary>
public sealed class SaveSystem : GameSystem
{
    bool startingOver;
    TentConfig tentConfig = null!; // filled by injection before any hook runs

    /// <summary>The last-wave snapshot when a restart from it was asked for, else the latest one; mended before anything reads it.</summary>
    public override void OnInit()
    {
        game.save = player.shouldLoadLastWave ? player.lastWaveSave : player.save;
        // in memory only: storage keeps asking for the last wave until this run saves
        player.shouldLoadLastWave = false;
        if (game.save != null) SaveRepair.Mend(game.save, SaveLimits.Of(config, tentConfig));
        // a camp saved before the record was kept counts as reached too
        BestDayRecord.Offer((game.save?.waveCompleted ?? 0) + 1);
    }

    /// <summary>The latest snapshot of the run; storage is written by the save event that follows.</summary>
    /// <remarks>A run given up for a new camp takes none: whatever saves before the reload stores the empty record.</remarks>
    public override void OnSave()
    {
        if (!startingOver) player.save = new SerializableGame(game);
    }

    /// <summary>Takes the last-wave snapshot and saves, so a won day outlasts a crash.</summary>
    public void WaveSave()
    {
        player.lastWaveSave = new SerializableGame(game);
        Log.Info("LastWaveSaved");
        Bootstrap.Current.SaveGame();
    }

    /// <summary>The day was lost: the last-wave snapshot a retry starts from counts one more lost try. The count, or 0 with no snapshot.</summary>
    public int CountLostTry() => player.lastWaveSave == null ? 0 : ++player.lastWaveSave.lostTries;

    /// <summary>Marks the next start to load the last-wave snapshot, saves, and silences every signal until the reload.</summary>
    public void PrepareLoad()
    {
        player.shouldLoadLastWave = true;
        Bootstrap.Current.SaveGame();
        SignalHub.Clear();
    }

    /// <summary>Forgets both snapshots, stores the empty record and reloads the level at the end of the frame as a fresh camp.</summary>
    public void StartNewCamp()
    {
        startingOver = true;
        player.save = null;
        player.lastWaveSave = null;
        player.shouldLoadLastWave = false;
        Bootstrap.Current.SaveGame();
        SignalHub.Clear();
        Scenes.Load(Scenes.CurrentIndex);
    }

    /// <summary>Prepares the load and reloads the level at the end of the frame.</summary>
    public void LoadLastWave()
    {
        PrepareLoad();
        Scenes.Load(Scenes.CurrentIndex);
    }
}
