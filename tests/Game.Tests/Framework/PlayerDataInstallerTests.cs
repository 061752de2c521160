/*
 * Checks how the stored player record is read at start-up and written on save, with Prefs as the
 * storage. Start puts raw text under the save key, loads a one-state scene and steps one frame,
 * after which the Player probe shows the record it received. The tests then look at that record,
 * the log lines and the stored text, and some open a second PrefsStore on the same folder to see
 * what a later launch would find.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class PlayerDataInstallerTests
{
    sealed class Player : Probe
    {
        public override void OnStateEnter() => Note("OnStateEnter");
        public PlayerData Data => player;
    }

    /// <summary>
    /// The text must be stored before the first step, when start-up reads it. A null stored leaves
    /// the key absent, and a given installer takes the place of the default one instead of joining
    /// it.
    /// </summary>
    static GameTestEngine Start(string? stored, Player system, PlayerDataInstaller? installer = null)
    {
        var engine = new GameTestEngine();
        if (stored != null) Prefs.SetString(PlayerDataInstaller.saveKey, stored);
        engine.Load(scene =>
        {
            var bootstrap = AddBootstrap(scene, [GameStateID.Game], withPlayerData: installer == null);
            if (installer != null) bootstrap.GameObject.AddComponent(installer);
            AddState(scene, GameStateID.Game, system);
        });
        engine.Step();
        return engine;
    }

    [Fact]
    public void Without_a_stored_record_the_run_gets_a_new_one()
    {
        var system = new Player();
        using var engine = Start(null, system);

        // System and bootstrap share one object, so a change made through the system is what the
        // next save writes.
        Assert.Same(Bootstrap.Current.PlayerData, system.Data);
        Assert.Null(system.Data.save);
        Assert.Null(system.Data.lastWaveSave);
        Assert.False(system.Data.shouldLoadLastWave);
        // Start-up on its own stores nothing; the key appears with the first save.
        Assert.False(Prefs.HasKey("saveKey"));
    }

    [Fact]
    public void A_stored_record_loads_with_missing_fields_at_their_defaults_and_unknown_ones_ignored()
    {
        var system = new Player();
        using var engine = Start("""{"shouldLoadLastWave":true,"fromAnOlderBuild":5}""", system);

        Assert.True(system.Data.shouldLoadLastWave);
        Assert.Null(system.Data.save);
    }

    [Fact]
    public void A_testers_switch_and_record_never_replace_the_stored_record_and_handling_the_data_loads_it_again()
    {
        var system = new Player();
        // TestData holds the opposite of the stored flag, so a true below can only come from the
        // stored record.
        var installer = new PlayerDataInstaller { IsTesting = true, TestData = new PlayerData { shouldLoadLastWave = false } };
        using var engine = Start("""{"shouldLoadLastWave":true}""", system, installer);

        Assert.True(system.Data.shouldLoadLastWave);
        Assert.NotSame(installer.TestData, system.Data);
        Assert.Same(system.Data, installer.Data);
        // Each call builds a new object, so equality of content is checked through the JSON text
        // instead of by reference.
        var again = installer.HandlePlayerData();
        Assert.NotSame(system.Data, again);
        Assert.Equal(JsonRecords.Serialize(installer.Load()), JsonRecords.Serialize(again));
        Assert.True(again.shouldLoadLastWave);
    }

    /// <summary>
    /// The cases are JSON cut off midway, plain text, and valid JSON whose root is an array where
    /// an object is needed.
    /// </summary>
    [Theory]
    [InlineData("{\"save\":")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    public void An_unreadable_stored_record_is_moved_aside_once_and_the_game_starts_with_a_new_one(string stored)
    {
        var system = new Player();
        using var engine = Start(stored, system);

        Assert.Equal(["Player.OnStateEnter"], system.Calls);
        Assert.False(system.Data.shouldLoadLastWave);
        Assert.Equal(stored, Prefs.GetString("saveKey" + SaveExtension.UnreadableSuffix));
        Assert.Single(engine.Errors, line => line.Contains("'saveKey' cannot be read"));
        // the next start finds only the kept copy, so it has nothing to read or report
        var nextStart = new PrefsStore(engine.DataFolder);
        // The engine is still running here, so the move must already be on disk and not wait for
        // shutdown.
        Assert.False(nextStart.HasKey("saveKey"));
        Assert.Equal(stored, nextStart.GetString("saveKey" + SaveExtension.UnreadableSuffix));
    }

    [Fact]
    public void Every_save_writes_the_record_as_json_under_the_save_key_with_the_version_that_wrote_it()
    {
        var system = new Player();
        using var engine = Start(null, system);
        system.Data.shouldLoadLastWave = true;

        Bootstrap.Current.SaveGame();

        // The whole text is compared, so adding, renaming or reordering a field of the record
        // changes this expectation; null fields are written too.
        Assert.Equal($$"""{"save":null,"lastWaveSave":null,"shouldLoadLastWave":true,"version":"{{Application.Version}}"}""", Prefs.GetString("saveKey"));
        var reopened = new PrefsStore(engine.DataFolder);
        Assert.Equal(Prefs.GetString("saveKey"), reopened.GetString("saveKey"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0.1.0", false)]
    [InlineData("not a version", false)]
    [InlineData("999.0.0", true)]
    public void A_record_from_a_newer_version_is_played_as_it_reads_and_one_line_says_so(string? version, bool said)
    {
        var system = new Player();
        string stored = version == null ? """{"shouldLoadLastWave":true}""" : $$"""{"shouldLoadLastWave":true,"version":"{{version}}","fromThatBuild":[1]}""";
        using var engine = Start(stored, system);

        Assert.True(system.Data.shouldLoadLastWave);
        // Only 999.0.0 counts as newer; a missing or unparsable version loads without a remark.
        Assert.Equal(said ? 1 : 0, engine.Lines.Count(l => l.Line.Contains("newer than this", StringComparison.Ordinal)));
    }
}
