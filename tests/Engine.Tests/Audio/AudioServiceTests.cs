/*
 * Checks the audio service through a fake device that writes down what it is told, so the order
 * and values of the calls can be compared exactly. The service itself remembers the loop, the mute
 * flag and the master volume, and has to pass them on when a device is set or the sound returns.
 * The remaining tests cover random pitch, the vibration switch and the bytes of an encoded WAV
 * file.
 */
namespace CampKeeper.Engine.Tests.Audio;

public class AudioServiceTests
{
    sealed class HeardDevice : IAudioDevice
    {
        public readonly List<string> Heard = new();
        public readonly List<float> Pitches = new();

        public void Play(AudioClip clip, float volume, float pitch)
        {
            Heard.Add($"{clip.Name} {volume}");
            // Pitch has its own list because it can be random, which keeps Heard comparable as
            // exact text.
            Pitches.Add(pitch);
        }

        public void StartLoop(AudioClip clip, float volume) => Heard.Add($"loop {clip.Name} {volume}");

        public void StopLoop() => Heard.Add("stop");

        /// <summary>
        /// The start value lies outside 0 to 1, so a volume that was never sent cannot pass for one
        /// that was.
        /// </summary>
        public float Master = -1f;

        public void SetMasterVolume(float volume) => Master = volume;
    }

    static readonly AudioClip Shot = new("shot", new float[10]), Wind = new("wind", new float[10]);

    [Fact]
    public void Mute_drops_one_shots_and_silences_the_loop_until_the_sound_comes_back()
    {
        using var engine = new EngineFixture();
        var device = new HeardDevice();
        var audio = engine.Host.Audio;
        Assert.False(audio.IsAudible);
        audio.Device = device;

        audio.PlayLoop(Wind, 0.4f);
        // Asking again for the loop already playing must not restart it: the expected list has one
        // start before the mute.
        audio.PlayLoop(Wind, 0.4f);
        audio.PlayOneShot(Shot, 2f);
        audio.Muted = true;
        audio.PlayOneShot(Shot);
        Assert.False(audio.IsAudible);
        audio.Muted = false;
        audio.StopLoop();

        // The shot's volume of 2 is clamped to 1 and the muted shot is dropped, not queued. Muting
        // sends the first stop, unmuting restarts the remembered loop at 0.4, and StopLoop sends
        // the last stop.
        Assert.Equal(["loop wind 0.4", "shot 1", "stop", "loop wind 0.4", "stop"], device.Heard);
    }

    [Fact]
    public void The_master_volume_is_clamped_and_reaches_every_device_it_plays_through()
    {
        using var engine = new EngineFixture();
        var first = new HeardDevice();
        var audio = engine.Host.Audio;
        audio.Device = first;
        // A device receives the current master volume as soon as it is set.
        Assert.Equal(1f, first.Master);

        audio.MasterVolume = 1.5f;
        Assert.Equal(1f, first.Master);
        audio.MasterVolume = 0.3f;
        var second = new HeardDevice();
        audio.Device = second;

        Assert.Equal(0.3f, first.Master);
        Assert.Equal(0.3f, second.Master);
    }

    [Fact]
    public void A_loop_asked_for_before_the_device_moves_onto_it_and_off_the_old_one()
    {
        using var engine = new EngineFixture();
        var first = new HeardDevice();
        var second = new HeardDevice();
        var audio = engine.Host.Audio;

        // With no device yet, the request can only be remembered; the first device starts it on
        // arrival, and the swap to the second stops it there.
        audio.PlayLoop(Wind, 0.5f);
        audio.Device = first;
        audio.Device = second;

        Assert.Equal(["loop wind 0.5", "stop"], first.Heard);
        Assert.Equal(["loop wind 0.5"], second.Heard);
    }

    [Fact]
    public void Pitch_varies_within_its_spread_and_leaves_the_games_random_numbers_alone()
    {
        using var engine = new EngineFixture();
        var device = new HeardDevice();
        engine.Host.Audio.Device = device;
        // This twin starts where the fixture's generator does; if playing sounds drew from Rand,
        // the next values would differ.
        var expected = new GameRandom(1);

        for (int i = 0; i < 200; i++) Engine.Audio.PlayOneShot(Shot, 1f, 0.1f);

        Assert.All(device.Pitches, pitch => Assert.InRange(pitch, 0.9f, 1.1f));
        Assert.True(device.Pitches.Distinct().Count() > 100);
        Assert.Equal(expected.Value, Rand.Value);
    }

    sealed class Shaker : IVibrationDevice
    {
        public readonly List<(float, float)> Shakes = new();
        public void Vibrate(float strength, float seconds) => Shakes.Add((strength, seconds));
    }

    [Fact]
    public void Vibration_reaches_the_device_only_while_switched_on()
    {
        using var engine = new EngineFixture();
        var shaker = new Shaker();
        // No device is set yet, so this call must pass without effect and is missing from the
        // recorded shakes.
        Vibration.Vibrate(1f, 1f);
        engine.Host.Vibration.Device = shaker;

        // A strength of 3 reaches the device as 1.
        Vibration.Vibrate(3f, 0.2f);
        Vibration.Enabled = false;
        Vibration.Vibrate(0.5f, 0.2f);

        Assert.Equal([(1f, 0.2f)], shaker.Shakes);
    }

    [Fact]
    public void A_clip_becomes_a_16_bit_mono_wav_with_its_samples_clipped()
    {
        var bytes = WavFile.Encode(new AudioClip("edge", [0f, 0.5f, 2f, -2f]));

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes, which hold the tag and the size itself.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(AudioClip.SampleRate, BitConverter.ToInt32(bytes, 24));
        // Four samples of 2 bytes each make 8 bytes of data, starting at offset 44.
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // Samples are scaled by 32767: 0.5 gives 16383.5, stored as 16384, while 2 and -2 are
        // first clipped to 1 and -1.
        Assert.Equal([0, 16384, short.MaxValue, -short.MaxValue],
            Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + i * 2)));
    }
}
