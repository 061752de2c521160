using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Player;

/// <summary>Small player fixtures: characters as their templates build them, and a bootstrap running given systems.</summary>
internal static class PlayerScene
{
    /// <summary>The states the survivor's animator moves between.</summary>
    public static readonly AnimatorController SurvivorAnimations = new("None", "Run", "Pistol", "PistolRun", "Death");

    /// <summary>A character at the scene root with a body, an animator, a stack point and a weapon point; settlers may get an agent.</summary>
    public static CharacterComponent Character(Scene scene, CharacterType type = CharacterType.Player, bool withAgent = false, string? name = null)
    {
        var root = new GameObject(name ?? type.ToString());
        var stack = new GameObject("stackPoint", root.Transform);
        var weapon = new GameObject("weaponPoint", root.Transform);
        var body = root.AddComponent(new Rigidbody());
        var animator = root.AddComponent(new Animator { Controller = SurvivorAnimations });
        var agent = withAgent ? root.AddComponent(new NavAgent()) : null;
        var character = root.AddComponent(new CharacterComponent
        {
            CharacterType = type,
            Rb = body,
            Animator = animator,
            Agent = agent,
            StackPoint = stack.Transform,
            WeaponPoint = weapon.Transform,
            AttackPoint = StandIns.Point("attackPoint", root.Transform),
            HealthPoint = StandIns.Point("healthPoint", root.Transform),
        });
        scene.Add(root);
        return character;
    }

    /// <summary>The one weapon of the weapon ladder the survivor's loading arms him with.</summary>
    static readonly WeaponData PlainWeapon = new() { WeaponPrefab = new Template("weapon", () => StandIns.Weapon(new GameObject("weapon")).GameObject), BulletPrefab = StandIns.Template };

    /// <summary>A bootstrap whose one state, Game, loads a one-weapon ladder and then holds <paramref name="systems"/> in order.</summary>
    public static void Run(Scene scene, GameConfig config, object[] injections, params GameSystem[] systems)
    {
        Resources.Register("Weapons/0", PlainWeapon);
        AddBootstrap(scene, [GameStateID.Game], config, injections);
        AddState(scene, GameStateID.Game, [new WeaponLoadingSystem(), .. systems]);
    }

    /// <summary>
    /// The day cycle's systems that say whether zombies are about, in a state that is never entered: they are
    /// registered and fetch each other at game start, but never initialise or run.
    /// </summary>
    public static void AddDayCycle(Scene scene) =>
        AddState(scene, GameStateID.Loading, new ZombieSpawnSystem(), new ItemSelectionSystem { PopupComponent = StandIns.Template },
            new SeedSelectionSystem { seedPrefab = StandIns.Template }, new AttackTimerSystem(), new SaveSystem());

    /// <summary>The run's live state.</summary>
    public static GameData Data => Bootstrap.Current.GameData;

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed, in frames of <paramref name="dt"/>.</summary>
    public static void RunFor(this GameTestEngine engine, float seconds, float dt = 0.02f) =>
        engine.Step((int)MathF.Round(seconds / dt), dt);

    /// <summary>True when two directions agree to within a small angle.</summary>
    public static bool SameDirection(Vector3 a, Vector3 b) => Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)) > 0.9999f;
}
