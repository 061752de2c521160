namespace CampKeeper.Engine;

/// <summary>The running engine's sound, for game code (see <see cref="AudioService"/>).</summary>
public static class Audio
{
    static AudioService Service => EngineHost.Current.Audio;

    /// <summary>The master mute.</summary>
    public static bool Muted
    {
        get => Service.Muted;
        set => Service.Muted = value;
    }

    /// <summary>How loud everything plays, 0..1.</summary>
    public static float MasterVolume
    {
        get => Service.MasterVolume;
        set => Service.MasterVolume = value;
    }

    /// <summary>True when a sound played now would be heard (not muted, a real device is there).</summary>
    public static bool IsAudible => Service.IsAudible;

    /// <summary>Plays a clip once, its pitch moved at random by up to <paramref name="pitchVariation"/> either way.</summary>
    public static void PlayOneShot(AudioClip? clip, float volume = 1f, float pitchVariation = 0f) =>
        Service.PlayOneShot(clip, volume, pitchVariation);

    /// <summary>Plays a clip over and over in place of the current loop.</summary>
    public static void PlayLoop(AudioClip clip, float volume = 1f) => Service.PlayLoop(clip, volume);

    /// <summary>Stops the loop.</summary>
    public static void StopLoop() => Service.StopLoop();
}
