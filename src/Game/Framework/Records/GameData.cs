using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace CampKeeper.Game;

/// <summary>The run's live state: created fresh at every scene start, filled by the loading systems.</summary>
public class GameData
{
    /// <summary>The snapshot this run was loaded from; null on a fresh game.</summary>
    public SerializableGame? save;

    /// <summary>Which virtual camera is live.</summary>
    public ControllerType CameraController;

    /// <summary>This frame's joystick input: x horizontal, y 0, z vertical.</summary>
    public Vector3 Direction;

    /// <summary>Between waves or during one.</summary>
    public GameStateType GameState;

    /// <summary>The weapon levels in craft order.</summary>
    public List<WeaponData> WeaponList = null!; // the weapon loading fills it at init

    /// <summary>The level's camera rig.</summary>
    public LevelCamera? camera;

    /// <summary>The player's survivor.</summary>
    public CharacterComponent Player = null!; // the player loading finds him at init

    /// <summary>The survivor has died this run; never cleared.</summary>
    public bool playerDead;

    /// <summary>Current movement speed in units per second.</summary>
    public float PlayerSpeed;

    /// <summary>Zombies killed in total.</summary>
    public int zombieKilled;

    /// <summary>The scrap wallet.</summary>
    public TrashWalletModel trash = null!; // the player loading makes it at init

    /// <summary>Seed bags left in the seed warehouse.</summary>
    public int waveHouseSeedsLeft;

    /// <summary>Index of the crafted weapon in <see cref="WeaponList"/>.</summary>
    public int weaponLevel;

    /// <summary>The survivor's gun damage as a share of the crafted gun's: 1 until the upgrade yard sells more.</summary>
    public float gunPower = 1;

    /// <summary>The survivor's speed as a share of his base speed: 1 until the upgrade yard sells more.</summary>
    public float speedFactor = 1;

    /// <summary>Times this day has been lost and tried again; cleared when a day is won.</summary>
    public int lostTries;

    /// <summary>The level layout.</summary>
    public LevelComponent? level;

    /// <summary>Waves survived; the current wave is this + 1.</summary>
    public int waveCompleted;

    /// <summary>Raiders away or returning.</summary>
    public List<CharacterComponent> RaiderList = null!; // the raider loading makes it at init

    /// <summary>Settlers being trained as raiders.</summary>
    public List<CharacterComponent> RaiderTrainingList = null!; // the raider loading makes it at init

    /// <summary>Bullets in flight.</summary>
    public List<BulletComponent> bullets = null!; // the bullet loading makes it at init

    /// <summary>Tutorial completion and step.</summary>
    public TutorialProgress tutorialProgress = null!; // the tutorial loading makes it at init

    /// <summary>Phase of the wave timer.</summary>
    public WaveTimerState waveTimerState;

    /// <summary>Countdown to the next wave.</summary>
    public Timer waveTimer = null!; // the raider loading makes it at init

    /// <summary>A raid is under way.</summary>
    public bool raidTimerActive;

    /// <summary>Countdown of the current raid.</summary>
    public Timer raidTimer = null!; // the raider loading makes it at init

    /// <summary>The raiders' table may receive dry rations; true unless the tutorial holds it.</summary>
    public bool raiderTableEnabled = true;

    /// <summary>
    /// The defenders' table may receive dry rations; true unless the tutorial holds it while it teaches feeding the
    /// raiders. Not saved: the step that holds it sets it again when a relaunch resumes it.
    /// </summary>
    public bool defenderTableEnabled = true;

    /// <summary>The first-launch sequence has already run for this save.</summary>
    public bool isGameLaunch;

    /// <summary>The level, for the systems that cannot run without one.</summary>
    public LevelComponent RequireLevel() => level ?? throw new InvalidOperationException("The scene has no LevelComponent.");

    [MemberNotNullWhen(true, nameof(save))]
    public bool hasSave => save != null;
}
