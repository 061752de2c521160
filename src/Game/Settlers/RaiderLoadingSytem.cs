using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Sets up the camp's settler side at the start of a run, from the snapshot when there is one: the raider lists,
/// the raid timer, the tables' levels and rations, the settlers, the wave timer and the seed warehouse's stock.
/// A fresh camp has its raiders' table built and up to three newcomers at the gate. Its init must come before
/// the day cycle's.
/// </summary>
public sealed class RaiderLoadingSytem : GameSystem
{
    const int FreshNewcomers = 3;
    const int FreshWarehouseSeeds = 3;

    TentConfig _tentConfig = null!; // filled by injection before any hook runs
    SettlersConfig settlersConfig = null!; // filled by injection before any hook runs

    /// <inheritdoc/>
    public override void OnInit()
    {
        game.RaiderTrainingList = new List<CharacterComponent>();
        game.RaiderList = new List<CharacterComponent>();
        LoadRaidTimer();
        LoadSettlers();
        LoadWaveTimer();
        LoadSeedWarehouse();
    }

    /// <summary>The raid timer of the tuned length; a saved game restores whether a raid is on and its time left.</summary>
    /// <remarks>
    /// The saved time left is never the length: every later raid would start from it and the next save would store
    /// it again, so the raids would grow shorter for good (an overdue one would even get a negative length).
    /// </remarks>
    public void LoadRaidTimer()
    {
        float length = _tentConfig.raidTimer;
        if (!game.hasSave)
        {
            game.raidTimer = new Timer(length);
            return;
        }
        game.raidTimerActive = game.save.raidTimerActive;
        game.raidTimer = new Timer(length, Math.Min(game.save.raidTimer, length));
    }

    /// <summary>The saved tables and settlers; a fresh camp gets its raiders' table built and newcomers at the gate.</summary>
    public void LoadSettlers()
    {
        if (game.hasSave)
        {
            LoadTables();
            SpawnSettlers();
            return;
        }
        game.RequireRaidersTable().Level = 1;
        game.RequireDefendersTable().Level = 0;
        game.RequireGate().Queue.ForceSpawn(FreshNewcomers);
    }

    /// <summary>Both tables' levels and rations from the snapshot.</summary>
    public void LoadTables()
    {
        if (!game.hasSave) return;
        var save = game.save;
        LoadTable(game.RequireRaidersTable(), save.raiderTableMRECount, TableLevel(nameof(save.raiderTableLevel), save.raiderTableLevel));
        LoadTable(game.RequireDefendersTable(), save.defenderTableMRECount, TableLevel(nameof(save.defenderTableLevel), save.defenderTableLevel));
    }

    // a level past the top of the tables' ladder loads the top one
    int TableLevel(string field, int level) => SaveRepair.ClampLevel(field, level, _tentConfig.maxLevel + 1);

    /// <summary>Sets <paramref name="table"/>'s level and lays <paramref name="ammount"/> fresh rations on it, 0.25 apart, piled as deliveries pile them.</summary>
    public void LoadTable(SurvivalTableComponent table, int ammount, int level)
    {
        table.Level = level;
        for (int i = 0; i < ammount; i++)
        {
            var item = RationTemplate().Instantiate<ItemComponent>();
            item.collected = true;
            table.ItemList.Add(item);
        }
        table.RestackRations(config);
    }

    /// <summary>Every saved settler, in saved order, from a random template of its kind.</summary>
    public void SpawnSettlers()
    {
        foreach (var saved in game.save?.characters ?? [])
        {
            var templates = saved.type == CharacterType.Defender ? _tentConfig.defendersPrefabs : _tentConfig.raidersPrefabs;
            SpawnSettler(templates.GetRandom(), saved);
        }
    }

    /// <summary>
    /// A saved settler where it stood, at the full health an admitted one gets: a defender fed as saved and armed
    /// with the camp's weapon; a raider that was away back in the raid with its backpack on, starting its trip over
    /// (carried scrap is not saved).
    /// </summary>
    public CharacterComponent SpawnSettler(Template template, SerializableCharacter saved)
    {
        var settler = template.Instantiate<CharacterComponent>(saved.position, Quaternion.Identity);
        // the template's own health would make every relaunch toughen the camp's defenders
        settler.SetHealth(settlersConfig.HealthAmmount);
        if (settler.CharacterType == CharacterType.Defender)
        {
            settler.HasFood = saved.hasFood;
            settler.SetWeapon(GetSystem<WeaponCraftSystem>().currentWeapon);
        }
        else if (saved.inRaid)
        {
            game.RaiderList.Add(settler);
            settler.Backpack!.GameObject.SetActive(true);
        }
        return settler;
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

    /// <summary>The warehouse's seed bags: the saved stock, else 3.</summary>
    public void LoadSeedWarehouse() => game.waveHouseSeedsLeft = game.hasSave ? game.save.waveHouseSeedsLeft : FreshWarehouseSeeds;

    Template RationTemplate() =>
        config.Items.FirstOrDefault(item => item.Get<ItemComponent>().ItemType == ItemType.DryRation)
        ?? throw new InvalidOperationException("The game config's Items hold no dry ration template.");

    static Timer FullTimer(float length) => new(length, length);
}
