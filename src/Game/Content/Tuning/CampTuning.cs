namespace CampKeeper.Game;

/// <summary>The camp's tuning records, read from the tuning folder at start and checked before the camp is built.</summary>
public sealed class CampTuning
{
    /// <summary>The tuning folder shipped beside the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    // only Load makes one, every record read
    CampTuning() { }

    /// <summary>Game-wide tuning; its item templates are set by the content.</summary>
    public required GameConfig Game { get; init; }

    /// <summary>The survivor's tuning.</summary>
    public required PlayerConfig Player { get; init; }

    /// <summary>The weapon ladder, the starting weapon first.</summary>
    public required WeaponsConfig Weapons { get; init; }

    /// <summary>The craft machine's time and prices.</summary>
    public required CraftConfig Craft { get; init; }

    /// <summary>The zombie kinds, their waves and drops, each kind's template resolved.</summary>
    public required ZombiesConfig Zombies { get; init; }

    /// <summary>The tables' capacities and prices, the top level and the raid timer; its settler templates are set by the content.</summary>
    public required TentConfig Tent { get; init; }

    /// <summary>The settlers' speeds, health and combat distance band.</summary>
    public required SettlersConfig Settlers { get; init; }

    /// <summary>The garden's level prices.</summary>
    public required GardenConfig Garden { get; init; }

    /// <summary>The upgrade yard's ladders.</summary>
    public required CampUpgradesConfig Upgrades { get; init; }

    /// <summary>The records offered to the systems besides <see cref="Game"/>.</summary>
    public object[] Injections => [Player, Craft, Zombies, Tent, Settlers, Garden, Upgrades];

    /// <summary>Reads and checks every record of <paramref name="folder"/>.</summary>
    /// <exception cref="TuningException">A file is missing or bad; the message names the file and the field.</exception>
    public static CampTuning Load(string folder)
    {
        var tuning = new CampTuning
        {
            Game = TuningFile.Load<GameConfig>(folder), Player = TuningFile.Load<PlayerConfig>(folder),
            Weapons = TuningFile.Load<WeaponsConfig>(folder), Craft = TuningFile.Load<CraftConfig>(folder),
            Zombies = ZombiesTuning.Load(folder), Tent = TuningFile.Load<TentConfig>(folder),
            Settlers = TuningFile.Load<SettlersConfig>(folder),
            Garden = TuningFile.Load<GardenConfig>(folder),
            Upgrades = TuningFile.Load<CampUpgradesConfig>(folder),
        };
        Check(tuning.Game, TuningFile.ShownPath(folder, typeof(GameConfig)));
        Check(tuning.Player, TuningFile.ShownPath(folder, typeof(PlayerConfig)));
        WeaponTuning.Check(tuning.Weapons, TuningFile.ShownPath(folder, typeof(WeaponsConfig)),
            tuning.Craft, TuningFile.ShownPath(folder, typeof(CraftConfig)));
        TentTuning.Check(tuning.Tent, TuningFile.ShownPath(folder, typeof(TentConfig)));
        Check(tuning.Settlers, TuningFile.ShownPath(folder, typeof(SettlersConfig)));
        Check(tuning.Garden, TuningFile.ShownPath(folder, typeof(GardenConfig)));
        Check(tuning.Upgrades, TuningFile.ShownPath(folder, typeof(CampUpgradesConfig)));
        return tuning;
    }

    // each level opens one group of beds, so there are no more levels than groups
    static void Check(GardenConfig config, string file)
    {
        if (config.costs is not { Count: > 0 and <= GardenBuilder.Groups })
            throw new TuningException(file, nameof(config.costs), $"must hold 1 to {GardenBuilder.Groups} prices, one per group of beds.");
        var rules = new TuningRules(file);
        foreach (int cost in config.costs) rules.AtLeast(nameof(config.costs), cost, 0, TuningRules.MaxAmount);
    }

    // a share of the gun's damage or the survivor's speed per level: past doubling it would be a typing slip
    static void Check(CampUpgradesConfig config, string file)
    {
        Check(config.GunPower, nameof(config.GunPower), 1, file);
        Check(config.Health, nameof(config.Health), TuningRules.MaxAmount, file);
        Check(config.Speed, nameof(config.Speed), 1, file);
    }

    static void Check(UpgradeLadder ladder, string field, float maxStep, string file)
    {
        if (ladder.prices is not { Count: > 0 and <= TuningRules.MaxCount })
            throw new TuningException(file, $"{field}.{nameof(ladder.prices)}", $"must hold 1 to {TuningRules.MaxCount} prices.");
        var rules = new TuningRules(file).Positive($"{field}.{nameof(ladder.step)}", ladder.step, maxStep);
        foreach (int price in ladder.prices) rules.AtLeast($"{field}.{nameof(ladder.prices)}", price, 0, TuningRules.MaxAmount);
    }

    static void Check(GameConfig config, string file)
    {
        // whole numbers are drawn from round(x) up to round(y) excluded, so the rounded ends must differ
        if (MathF.Round(config.TrashAmount.X, MidpointRounding.ToEven) >= MathF.Round(config.TrashAmount.Y, MidpointRounding.ToEven))
            throw new TuningException(file, nameof(config.TrashAmount), "x and y must round to different whole numbers, x the smaller.");
        new TuningRules(file)
            .Positive(nameof(config.HealingTime), config.HealingTime, TuningRules.MaxSeconds)
            .Positive(nameof(config.GrowingTime), config.GrowingTime, TuningRules.MaxSeconds)
            .AtLeast(nameof(config.SurvivalTableCapacity), config.SurvivalTableCapacity, 2, TuningRules.MaxCount)
            .Span(nameof(config.TrashAmount), config.TrashAmount, TuningRules.MaxCount)
            .AtLeast(nameof(config.baseTrashAmmount), config.baseTrashAmmount, 0, TuningRules.MaxCount)
            .Positive(nameof(config.RaiderSpeed), config.RaiderSpeed, TuningRules.MaxSpeed)
            .Span(nameof(config.RaiderDistance), config.RaiderDistance, TuningRules.MaxDistance)
            // raid spots are drawn in the square of half-width y: beyond the walkable meadow a raider would never get there
            .AtMost($"{nameof(config.RaiderDistance)}.y", config.RaiderDistance.Y, CampLayout.WalkableHalfSize, "the half-width of the walkable meadow")
            .Span(nameof(config.RaiderTime), config.RaiderTime, TuningRules.MaxSeconds)
            .Positive(nameof(config.BulletSpeed), config.BulletSpeed, TuningRules.MaxSpeed)
            .Positive(nameof(config.BulletLifeTime), config.BulletLifeTime, TuningRules.MaxSeconds)
            .Positive(nameof(config.BulletDistanceDestroy), config.BulletDistanceDestroy, TuningRules.MaxDistance)
            .Span(nameof(config.AttackTimer), config.AttackTimer, TuningRules.MaxSeconds);
    }

    static void Check(SettlersConfig config, string file) =>
        new TuningRules(file)
            .Positive(nameof(config.WalkSpeed), config.WalkSpeed, TuningRules.MaxSpeed)
            .Positive(nameof(config.RunSpeed), config.RunSpeed, TuningRules.MaxSpeed)
            .Positive(nameof(config.HealthAmmount), config.HealthAmmount, TuningRules.MaxAmount)
            .Span(nameof(config.ZombieDistanceRange), config.ZombieDistanceRange, TuningRules.MaxDistance);

    static void Check(PlayerConfig config, string file) =>
        new TuningRules(file)
            .Positive(nameof(config.MovementSpeed), config.MovementSpeed, TuningRules.MaxSpeed)
            // a divisor of the speed: below 1 a stack would speed him up
            .AtLeast(nameof(config.PlayerDecelerationFactor), config.PlayerDecelerationFactor, 1, 100)
            .Positive(nameof(config.AttackDistance), config.AttackDistance, TuningRules.MaxDistance)
            .Positive(nameof(config.HealthAmmount), config.HealthAmmount, TuningRules.MaxAmount)
            .AtLeast(nameof(config.PickupPullRange), config.PickupPullRange, 0, TuningRules.MaxDistance)
            .Positive(nameof(config.PickupPullSpeed), config.PickupPullSpeed, TuningRules.MaxSpeed);
}
