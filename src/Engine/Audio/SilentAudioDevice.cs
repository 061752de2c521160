namespace CampKeeper.Engine;

/// <summary>The device of headless runs and of machines without speakers: it plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>The one silent device.</summary>
    public static readonly SilentAudioDevice Instance = new();

    SilentAudioDevice() { }

    public void Play(AudioClip clip, float volume, float pitch) { }

    public void StartLoop(AudioClip clip, float volume) { }

    public void StopLoop() { }

    public void SetMasterVolume(float volume) { }
}
