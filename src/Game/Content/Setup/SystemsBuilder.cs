using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The bootstrap with its four installers, the autosave and the two state objects. Start-up enters <c>Loading</c>, whose
/// systems prepare the run in the order each needs what the previous ones published, then <c>Game</c>, which
/// holds every system that runs per frame.
/// </summary>
internal static class SystemsBuilder
{
    /// <summary>Builds the bootstrap root and the two state roots, with <paramref name="tutorial"/> as the tutorial's steps; they must come after the UI root.</summary>
    public static void Build(Scene scene, CampTuning tuning, bool startWave, bool cheats, List<TutorialStep> tutorial)
    {
        var root = scene.Create("Bootstrap");
        var bootstrap = root.AddComponent(new Bootstrap { gameConfig = tuning.Game });
        root.AddComponent(new GameStateInstaller { UseArray = true, GameStatesOrder = [GameStateID.Loading, GameStateID.Game] });
        root.AddComponent<PlayerDataInstaller>();
        root.AddComponent(new InjectionsInstaller { AdditionalInjections = tuning.Injections });
        // the follow camera's field of view drives the main camera every frame, so there is nothing to rescale
        root.AddComponent(new CameraInstaller { ScaleFOV = false });
        root.AddComponent(new AutosaveSystem { Bootstrap = bootstrap });

        State(scene, GameStateID.Loading,
            new SaveSystem(),
            new LevelLoadingSytem(),
            new WeaponLoadingSystem { WeaponPath = WeaponTemplates.WeaponPath },
            new PlayerLoadingSystem(),
            new BulletLoadingSystem(),
            new ResourceLoadingSystem(),
            new ControllerLoadingSystem(),
            new GardenLoadingSystem(),
            new TutorialLoadingSytem(),
            new TentLoadSystem(),
            // the camp restore creates the timers the day cycle starts from
            new RaiderLoadingSytem(),
            new TriggerZoneLoadingSystem { PlayerTag = SurvivorBuilder.PlayerTag },
            new NavigationLoadingSystem(),
            new EffectLoadingSystem { EffectPrefabList = EffectTemplates.All() });
        var game = new List<GameSystem>
        {
            // first: a frame that opens the pause menu stands still for everything after it
            new PauseMenuSystem(),
            new SettingsSystem(),
            new PlayerInputSystem(),
            new PlayerMovementSystem(),
            new PadPresenceSystem(),
            new PickupPullSystem(),
            new ItemSelectionSystem { PopupComponent = ItemTemplates.Popup },
            new SeedSelectionSystem { seedPrefab = ItemTemplates.Seeds },
            new SeedPlantingSystem(),
            new GardenBedGrowthSystem { dryRationPrefab = ItemTemplates.DryRation },
            new GardenUpgradeSystem(),
            // the debug key moves the countdown before the day cycle shows it
            new DebugWaveSystem { StartAtLaunch = startWave, KeyWorks = cheats },
            new AttackTimerSystem(),
            new ZombieSpawnSystem(),
            new WeaponCraftSystem(),
            // after the buyers, so a price changed this frame is shown in its colour at once
            new ZonePriceSystem(),
            new WeaponPickupSystem(),
            new TentSystem(),
            new TentUpgradeSystem(),
            new CampUpgradeSystem(),
            new DryRationDropSystem(),
            new DefenderSystem(),
            new FoodWarningSystem(),
            new SettlerAttackSystem(),
            new SettlerWalkingSystem(),
            new RaiderTrainingSystem(),
            new RaiderMovementSystem { trashPrefab = ItemTemplates.Scrap },
            // aiming picks this frame's targets before the shooting fires at them
            new AimSystem(),
            new ShootSystem(),
            new BulletMovementSystem(),
            new ZombieAttackSystem(),
            new GateDoorSystem(),
            new ZombieDeathSystem { trashPrefab = ItemTemplates.Scrap, seedPrefab = ItemTemplates.Seeds },
            new PlayerHealthSystem(),
            new PlayerDeathSystem(),
            new NewCampSystem(),
            new SettlerDeathSystem { itemDropOnDeath = ItemTemplates.RaiderRemains },
            new SeedPickupSystem(),
            new HealthBarSystem(),
            new ZombieMarkerSystem(),
            new TargetPointerSystem(),
            new TutorialSystem { TutorialSteps = tutorial },
            new GameBubbleSystem { SpeedPosition = 12f, AdjustPosition = new Vector3(0f, 0.4f, 0f), BubblePrefabList = BubbleTemplates.All() },
            // last: it hears what the others did this frame
            new GameSoundSystem(),
        };
        if (cheats) game.Insert(2, new CheatsSystem());
        State(scene, GameStateID.Game, [.. game]);
    }

    /// <summary>A state object with each system on its own child, in order.</summary>
    static void State(Scene scene, GameStateID id, params GameSystem[] systems)
    {
        var state = scene.Create(id + " State");
        state.AddComponent(new GameStateComponent { ID = id });
        foreach (var system in systems) new GameObject(system.GetType().Name, state.Transform).AddComponent(system);
    }
}
