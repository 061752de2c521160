using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The one door through which the game plays its sounds, each at its own level and pitch spread.</summary>
public static class GameAudio
{
    /// <summary>Plays <paramref name="id"/> once, <paramref name="volume"/> times its usual level; nothing when nobody can hear it.</summary>
    public static void Play(SoundId id, float volume = 1f)
    {
        // headless and muted runs never make the sound at all
        if (!Audio.IsAudible) return;
        var mix = SoundBank.Mix(id);
        Audio.PlayOneShot(SoundBank.Get(id), mix.Volume * volume, mix.PitchVariation);
    }

    /// <summary>The sound of <paramref name="id"/> itself, made on first use.</summary>
    public static AudioClip Clip(SoundId id) => SoundBank.Get(id);

    /// <summary>Starts the camp's ambience loop (held through a mute, so it comes back when the sound does).</summary>
    public static void PlayAmbience() =>
        Audio.PlayLoop(SoundBank.Get(SoundId.CampAmbience), SoundBank.Mix(SoundId.CampAmbience).Volume);
}
