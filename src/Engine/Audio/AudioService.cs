namespace CampKeeper.Engine;

/// <summary>
/// The engine's sound: one-shots with volume and a random pitch variation, one loop (music or ambience) and a
/// master mute. It plays through <see cref="Device"/>, silent until the desktop layer gives it speakers.
/// The pitch draws come from a random stream of their own, so a sound never shifts the game's random numbers.
/// </summary>
public sealed class AudioService
{
    readonly GameRandom pitchRandom;
    IAudioDevice device = SilentAudioDevice.Instance;
    AudioClip? loop;
    float loopVolume;
    float masterVolume = 1f;
    bool muted;

    internal AudioService(int seed) => pitchRandom = new GameRandom(seed);

    /// <summary>Where the sound goes; null puts the silent device back. A running loop moves to the new device.</summary>
    public IAudioDevice? Device
    {
        get => device;
        set
        {
            if (loop != null) device.StopLoop();
            device = value ?? SilentAudioDevice.Instance;
            device.SetMasterVolume(masterVolume);
            if (loop != null && !muted) device.StartLoop(loop, loopVolume);
        }
    }

    /// <summary>The master mute: while set, one-shots are dropped and the loop is silent (it comes back on unmute).</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            if (loop == null) return;
            if (muted) device.StopLoop();
            else device.StartLoop(loop, loopVolume);
        }
    }

    /// <summary>How loud everything plays, 0..1 (the settings' master volume); the mute is apart from it.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            device.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>True when a sound played now would be heard: not muted, and a real device is there.</summary>
    public bool IsAudible => !muted && device != SilentAudioDevice.Instance;

    /// <summary>The loop asked for, or null; it stays asked for while muted.</summary>
    public AudioClip? Loop => loop;

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> (clamped to 0..1), its pitch moved at random by
    /// up to <paramref name="pitchVariation"/> either way (0.1 plays it between 0.9 and 1.1 times its pitch).
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f, float pitchVariation = 0f)
    {
        if (clip == null || muted) return;
        float pitch = pitchVariation > 0f ? 1f + pitchVariation * (pitchRandom.Value * 2f - 1f) : 1f;
        device.Play(clip, Math.Clamp(volume, 0f, 1f), pitch);
    }

    /// <summary>Plays <paramref name="clip"/> over and over in place of the current loop; the same clip again only sets the volume.</summary>
    public void PlayLoop(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        volume = Math.Clamp(volume, 0f, 1f);
        if (clip == loop && volume == loopVolume) return;
        loop = clip;
        loopVolume = volume;
        if (!muted) device.StartLoop(clip, volume);
    }

    /// <summary>Stops the loop.</summary>
    public void StopLoop()
    {
        if (loop == null) return;
        loop = null;
        if (!muted) device.StopLoop();
    }
}
