/*
 * Checks which sounds and gamepad shakes the game sends out, and that the sound data itself is
 * usable. HeardDevice and Shaker take the place of the real devices and note each call in order,
 * so the tests read lists where a player would hear or feel something. They are plugged into the
 * host before the camp's first seconds run, or the opening calls would be missed.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Feedback;

public class SoundTests
{
    /// <summary>
    /// Notes clips by name, with loops marked by a prefix so that they differ from single plays.
    /// Volume and pitch are not kept.
    /// </summary>
    sealed class HeardDevice : IAudioDevice
    {
        public readonly List<string> Heard = new();
        public void Play(AudioClip clip, float volume, float pitch) => Heard.Add(clip.Name);
        public void StartLoop(AudioClip clip, float volume) => Heard.Add("loop " + clip.Name);
        public void StopLoop() => Heard.Add("stop");
        public void SetMasterVolume(float volume) { }
    }

    [Fact]
    public void The_camp_hums_at_rest_and_counts_the_debug_keys_last_three_seconds_into_the_wave()
    {
        using var camp = new CampRun(cheats: true);
        var device = new HeardDevice();
        camp.Engine.Host.Audio.Device = device;
        camp.Seconds(0.5f);
        Assert.Equal(["loop camp ambience"], device.Heard);

        // Only queues the key; the frames run by the next line see it.
        camp.Engine.Host.Input.TapKey(DebugWaveSystem.SkipKey);
        camp.Seconds(3.2f);

        // Skip drops the ambience loop, and zombie sounds are filtered out because they may fall
        // between the ticks. Take ends the comparison at the wave start, so later sounds do not
        // matter.
        Assert.Equal(["countdown tick", "countdown tick", "countdown tick", "wave start"],
            device.Heard.Skip(1).Where(sound => !sound.StartsWith("zombie", StringComparison.Ordinal)).Take(4));
    }

    sealed class Shaker : IVibrationDevice
    {
        public readonly List<(float Strength, float Seconds)> Shakes = new();
        public void Vibrate(float strength, float seconds) => Shakes.Add((strength, seconds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bite_on_the_survivor_is_heard_and_shakes_the_gamepad_while_vibration_is_on(bool vibration)
    {
        using var camp = new CampRun(cheats: true);
        var device = new HeardDevice();
        var shaker = new Shaker();
        camp.Engine.Host.Audio.Device = device;
        camp.Engine.Host.Vibration.Device = shaker;
        // the player's stored switch, which the run reads as it starts
        Prefs.SetInt(SettingsData._hapticKey, vibration ? 1 : 0);
        camp.Seconds(0.5f);

        var zombie = Bootstrap.Instance!.GetSystem<ZombieSpawnSystem>().SpawnZombie();
        // Half a unit away, near enough for a bite within the 1.5 seconds that follow.
        zombie.Transform.Position = camp.Game.Player.Transform.Position + new System.Numerics.Vector3(0.5f, 0, 0);
        camp.Seconds(1.5f);

        Assert.Contains("zombie bite", device.Heard);
        Assert.Contains("pistol shot", device.Heard);
        // the pistol is no heavy gun: every shake is a bite's
        Assert.Equal(vibration, shaker.Shakes.Count > 0);
        // Passes on an empty list too, so it holds with vibration off.
        Assert.All(shaker.Shakes, shake => Assert.Equal((0.7f, 0.2f), shake));
    }

    [Fact]
    public void Each_weapon_of_the_ladder_sounds_like_its_own_kind()
    {
        var ladder = WeaponTemplates.Ladder(CampTuning.Load(CampTuning.DefaultFolder).Weapons);

        // The order matters: each sound is matched to the weapon at the same step of the ladder.
        Assert.Equal(
            [SoundId.PistolShot, SoundId.BurstRifleShot, SoundId.ShotgunShot, SoundId.SmgShot, SoundId.MachineGunShot, SoundId.AutoCannonShot],
            ladder.Select(GameSoundSystem.ShotSound));
    }

    [Fact]
    public void Every_sound_is_made_loud_enough_and_within_range()
    {
        foreach (var id in Enum.GetValues<SoundId>())
        {
            var samples = GameAudio.Clip(id).Samples;
            float peak = samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
            // Needs its own check, because Max passes over NaN as long as the clip has any real
            // number.
            Assert.DoesNotContain(samples, float.IsNaN);
        }
    }
}
