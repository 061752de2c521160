/*
 * Drives the survivor with a simulated gamepad stick and checks his velocity, facing and
 * animation. Start assembles the loading, input and movement systems with a joystick on a canvas,
 * and the day cycle's systems that tell whether zombies are about. Each test sets up one
 * condition, such as a carried stack, a zombie or death, holds the stick and lets frames pass
 * before reading the body and the animator.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Player.PlayerScene;

namespace CampKeeper.Game.Tests.Player;

public class PlayerMovementTests
{
    /// <summary>
    /// Both values must be constants, since they appear in the test attributes: a slowed survivor
    /// is expected at 5 / 2 = 2.5.
    /// </summary>
    const float Speed = 5;
    const float Deceleration = 2;

    sealed class Camp
    {
        /// <summary>
        /// Filled in while the scene loads, which lets Start return the engine and still hand the
        /// survivor to the test.
        /// </summary>
        public CharacterComponent Survivor = null!;
    }

    static GameTestEngine Start(Camp camp)
    {
        var engine = new GameTestEngine().Load(scene =>
        {
            var tuning = new PlayerConfig { MovementSpeed = Speed, PlayerDecelerationFactor = Deceleration, HealthAmmount = 10 };
            // Loading comes first because movement needs the survivor in the run's data, and input
            // precedes movement so that a frame's stick reading is there to act on.
            Run(scene, new GameConfig(), [tuning], new PlayerLoadingSystem(), new PlayerInputSystem(), new PlayerMovementSystem());
            AddDayCycle(scene);
            camp.Survivor = Character(scene);
            // on a canvas, where the engine's input finds the sticks it leans
            new GameObject("joystick", scene.Create("canvas").AddComponent<Canvas>().Transform).AddComponent<Joystick>();
        });
        engine.Step(2);
        return engine;
    }

    static void Carry(CharacterComponent survivor, int count)
    {
        // Items go straight into the list without being placed on his back, as these tests depend
        // only on their number.
        for (int i = 0; i < count; i++)
            survivor.ItemList.Add(StandIns.Item(Scene.Current.Create("scrap"), ItemType.Trash));
    }

    /// <summary>
    /// Headings are degrees about the vertical axis, with 0 along +Z: stick right gives 90, stick
    /// down 180, and up-left -45. The 0.2 push must give the same speed as the full one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0.2f, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-0.5f, 0.5f, -45)]
    public void The_survivor_runs_at_full_speed_the_way_the_joystick_points_however_far_it_is_pushed(float x, float y, float heading)
    {
        var camp = new Camp();
        using var engine = Start(camp);

        engine.Host.Input.GamepadStick = new Vector2(x, y);
        // Half a second, 25 frames, leaves him time to finish turning before his facing is
        // compared.
        engine.RunFor(0.5f);

        var facing = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, heading, 0));
        Assert.True(SameDirection(facing, camp.Survivor.Transform.Forward));
        Assert.Equal(Speed, camp.Survivor.Rb.Velocity.Length(), 4);
        Assert.True(SameDirection(facing, camp.Survivor.Rb.Velocity));
        Assert.Equal("Run", camp.Survivor.Animator.GetCurrentStateName());
    }

    [Fact]
    public void Letting_go_of_the_joystick_stops_him_at_once_without_sliding()
    {
        var camp = new Camp();
        using var engine = Start(camp);
        engine.Host.Input.GamepadStick = Vector2.UnitY;
        engine.RunFor(0.5f);

        engine.Host.Input.GamepadStick = Vector2.Zero;
        // Two short frames are allowed for the stop. From then on his position must stay exactly
        // the same for half a second.
        engine.Step(2, 0.02f);
        var stopped = camp.Survivor.Transform.Position;
        engine.RunFor(0.5f);

        Assert.Equal(Vector3.Zero, camp.Survivor.Rb.Velocity);
        Assert.Equal(stopped, camp.Survivor.Transform.Position);
        // Half a second at speed 5 covers about 2.5 units, so more than 2 proves that he was
        // really running before the stop.
        Assert.True(stopped.Z > 2);
        Assert.Equal("None", camp.Survivor.Animator.GetCurrentStateName());
        // The speed parameter keeps the running value while he stands, so it cannot be used to
        // tell whether he moves.
        Assert.Equal(Speed, camp.Survivor.Animator.GetFloat("speed"));
    }

    /// <summary>
    /// Only three items with the weapon hidden bring the speed to 2.5. An empty stack or a visible
    /// weapon leaves it at 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, Speed)]
    [InlineData(3, false, Speed / Deceleration)]
    [InlineData(3, true, Speed)]
    [InlineData(0, true, Speed)]
    public void A_stack_slows_him_only_while_his_weapon_is_hidden(int carried, bool weaponShown, float expected)
    {
        var camp = new Camp();
        using var engine = Start(camp);
        Carry(camp.Survivor, carried);
        camp.Survivor.WeaponPoint!.GameObject.SetActive(weaponShown);

        engine.Host.Input.GamepadStick = Vector2.UnitX;
        engine.RunFor(0.1f);

        Assert.Equal(expected, Data.PlayerSpeed);
        Assert.Equal(expected, camp.Survivor.Rb.Velocity.Length(), 4);
    }

    [Theory]
    [InlineData(true, "PistolRun")]
    [InlineData(false, "Pistol")]
    public void With_a_zombie_about_he_holds_his_weapon_out_even_before_it_is_shown(bool moving, string animation)
    {
        var camp = new Camp();
        using var engine = Start(camp);
        Character(Scene.Current, CharacterType.Zombie);
        // The weapon is hidden beforehand, so the pistol animations must follow from the zombie's
        // presence and not from the weapon being visible.
        camp.Survivor.WeaponPoint!.GameObject.SetActive(false);

        engine.Host.Input.GamepadStick = moving ? Vector2.UnitX : Vector2.Zero;
        engine.RunFor(0.1f);

        Assert.Equal(animation, camp.Survivor.Animator.GetCurrentStateName());
    }

    [Fact]
    public void A_dead_survivor_stays_where_he_fell_and_keeps_his_death_animation()
    {
        var camp = new Camp();
        using var engine = Start(camp);
        // Only the flag is set, with no damage dealt, so it alone must make movement ignore the
        // stick and leave the animation untouched.
        Data.playerDead = true;
        camp.Survivor.CharacterAnimation("Death", 1);

        engine.Host.Input.GamepadStick = Vector2.UnitX;
        engine.RunFor(0.5f);

        // He was created at the origin, so any response to the half second of stick input would
        // show here.
        Assert.Equal(Vector3.Zero, camp.Survivor.Transform.Position);
        Assert.Equal("Death", camp.Survivor.Animator.GetCurrentStateName());
    }
}
