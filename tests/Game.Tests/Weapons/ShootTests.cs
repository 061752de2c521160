/*
 * Measures when guns fire, using the muzzle effect signal as the record of each shot. Each test
 * starts WeaponsScene with one weapon, places a character to shoot at, attaches the recorder and
 * then steps time, so the first entry in the list is the first shot. Later shots are judged
 * against that entry, which keeps the tests independent of how soon the gun starts. The cases
 * cover bursts, pellets fired together, the damage rate shown for a gun, and holding fire when no
 * zombie exists.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Weapons.WeaponsScene;

namespace CampKeeper.Game.Tests.Weapons;

public class ShootTests
{
    /// <summary>Game time and kind of every muzzle effect, in order; hit effects are left out.</summary>
    static List<(float Time, EffectType Type)> RecordShots()
    {
        var shots = new List<(float, EffectType)>();
        // The signal also carries hit effects, which would add one entry for each bullet that
        // lands and spoil both the counts and the intervals.
        SignalHub.Get<EffectCreateSignal>().AddListener((_, type, _) =>
        {
            if (type != EffectType.Damage) shots.Add((Time.GameTime, type));
        });
        return shots;
    }

    [Fact]
    public void A_burst_weapon_fires_its_burst_a_burst_rate_apart_then_rests_one_more_burst_rate_and_the_fire_rate()
    {
        // Shots can happen only on a frame, so frames of about 4 milliseconds keep that rounding
        // small beside the burst gap of 0.1 seconds.
        const float FrameTime = 1f / 240f;
        var (engine, _) = Start([Weapon(fireRate: 1, burstRate: 0.1f, burstCount: 3)]);
        using var __ = engine;
        Character(Scene.Current, CharacterType.Zombie, new Vector3(0, 0, 5));
        var shots = RecordShots();

        Run(engine, 2, FrameTime);

        float t = shots[0].Time;
        // After the third shot at t + 0.2 the gun waits one more burst rate and then the fire
        // rate: 0.2 + 0.1 + 1 gives t + 1.3.
        float[] expected = [t, t + 0.1f, t + 0.2f, t + 1.3f];
        Assert.Equal(expected.Length, shots.Count(shot => shot.Time < t + 1.35f));
        // A shot may come up to one frame late but not early; the 1e-4 on either side only absorbs
        // float error.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(shots[i].Time, expected[i] - 1e-4f, expected[i] + FrameTime + 1e-4f);
    }

    /// <summary>
    /// With 12 damage a shot, the burst row repeats every 3 x 0.1 + 0.9 = 1.2 seconds and deals 36,
    /// or 30 a second. The pellet row deals 6 x 12 = 72 each second.
    /// </summary>
    public static TheoryData<float, float, int, bool> FireModels => new()
    {
        { 0.55f, 0, 1, false },   // one shot at a time, as the pistol
        { 0.9f, 0.1f, 3, false }, // bursts of three, as the burst rifle
        { 1, 0, 6, true },        // pellets at once, as the shotgun
    };

    [Theory]
    [MemberData(nameof(FireModels))]
    public void The_damage_a_second_a_gun_is_shown_with_is_what_its_fire_model_deals(float fireRate, float burstRate, int burstCount, bool isFraction)
    {
        const float FrameTime = 1f / 240f, Seconds = 12;
        var weapon = Weapon(fireRate, burstRate, burstCount, isFraction, damage: 12);
        var (engine, _) = Start([weapon]);
        using var __ = engine;
        Character(Scene.Current, CharacterType.Zombie, new Vector3(0, 0, 5));
        var shots = RecordShots();
        while (shots.Count == 0) engine.Step(1, FrameTime);

        Run(engine, Seconds, FrameTime);

        float dealt = shots.Count(shot => shot.Time < shots[0].Time + Seconds) * weapon.Damage / Seconds;
        // The margins allow for counting whole shots in a fixed window. At 0.55 seconds apart, 12
        // seconds hold 22 shots and so 22 damage a second, against an exact rate of 12 / 0.55,
        // about 21.8.
        Assert.InRange(weapon.DamagePerSecond, dealt * 0.97f, dealt * 1.05f);
    }

    [Fact]
    public void A_shotgun_fires_all_its_pellets_and_their_muzzle_effects_in_one_frame_then_waits_its_fire_rate()
    {
        var (engine, _) = Start([Weapon(fireRate: 1, burstCount: 5, isFraction: true)]);
        using var __ = engine;
        Character(Scene.Current, CharacterType.Zombie, new Vector3(4, 0, 0));
        var shots = RecordShots();
        var bullets = Bootstrap.Current.GameData.bullets;
        while (shots.Count == 0) engine.Step();

        Assert.Equal(5, bullets.Count);
        Assert.Equal(5, shots.Count);
        Assert.All(shots, shot => Assert.Equal((shots[0].Time, EffectType.ShootgunFire), shot));

        // 0.95 seconds stay just inside the fire rate of 1, so a second volley in this time would
        // mean the wait was skipped.
        Run(engine, 0.95f);
        Assert.Equal(5, shots.Count);
    }

    [Fact]
    public void Nobody_fires_while_no_zombie_is_about_even_at_a_target_of_another_role()
    {
        var (engine, camp) = Start([Weapon(fireRate: 0.2f)]);
        using var _ = engine;
        var settler = Character(Scene.Current, CharacterType.Defender, new Vector3(0, 0, 3));
        // The lock keeps the hand-set settler as the target. Without it an empty field would leave
        // the survivor with no target, and the test would not show that the missing zombie is what
        // holds his fire.
        camp.Survivor.LockOnEnemy = true;
        camp.Survivor.target = settler;
        var shots = RecordShots();

        Run(engine, 2);
        Assert.Empty(shots);

        // a zombie anywhere lets the locked survivor fire at his target
        Character(Scene.Current, CharacterType.Zombie, new Vector3(50, 0, 50));
        // The zombie is about 70 units off, far beyond the attack distance of 10, so it cannot be
        // the target itself. Half a second is ample for a fire rate of 0.2.
        Run(engine, 0.5f);
        Assert.NotEmpty(shots);
    }
}
