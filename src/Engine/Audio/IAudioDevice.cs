namespace CampKeeper.Engine;

/// <summary>
/// The platform's speakers behind <see cref="AudioService"/>. A device never throws: a sound it cannot play is
/// simply not heard.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Plays <paramref name="clip"/> once at a volume (0..1) and a pitch (1 = as made), over what else plays.</summary>
    void Play(AudioClip clip, float volume, float pitch);

    /// <summary>Plays <paramref name="clip"/> over and over at a volume, in place of the loop before it.</summary>
    void StartLoop(AudioClip clip, float volume);

    /// <summary>Stops the loop.</summary>
    void StopLoop();

    /// <summary>Sets how loud everything plays, 0..1, on top of each sound's own volume.</summary>
    void SetMasterVolume(float volume);
}
