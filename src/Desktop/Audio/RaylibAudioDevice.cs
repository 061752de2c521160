using System.Runtime.InteropServices;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Audio;

/// <summary>
/// The speakers through Raylib's audio: each clip becomes a sound on first play, with a few copies so quick repeats
/// overlap instead of cutting each other off; the loop streams from a .wav in memory that Raylib repeats seamlessly.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // copies of one clip that can sound at once; a further play takes over the oldest
    const int Voices = 4;

    readonly Dictionary<AudioClip, Voice?> voices = new();
    Music music;
    byte* musicData;

    RaylibAudioDevice() { }

    /// <summary>Opens the audio device; null (and one warning) when there is none, and the game stays silent.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("No audio device could be opened: the game plays without sound");
        return null;
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!voices.TryGetValue(clip, out var voice)) voices[clip] = voice = Voice.Load(clip);
        if (voice == null) return;
        var sound = voice.Next();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void StartLoop(AudioClip clip, float volume)
    {
        StopLoop();
        var wav = WavFile.Encode(clip);
        // Raylib streams from this memory for as long as the music plays, so it must stay put until it is unloaded
        musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(musicData, wav.Length));
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, musicData, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"The loop '{clip.Name}' could not be played");
            StopLoop();
            return;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public void StopLoop()
    {
        if (musicData == null) return;
        if (Raylib.IsMusicValid(music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        music = default;
        NativeMemory.Free(musicData);
        musicData = null;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    /// <summary>Keeps the loop's stream fed; call once per displayed frame.</summary>
    public void Update()
    {
        if (musicData != null) Raylib.UpdateMusicStream(music);
    }

    /// <summary>Releases every sound and closes the audio device.</summary>
    public void Dispose()
    {
        StopLoop();
        foreach (var voice in voices.Values) voice?.Unload();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>One clip's sound and its copies, played in turn.</summary>
    sealed class Voice
    {
        readonly Sound[] copies;
        int next;

        Voice(Sound[] copies) => this.copies = copies;

        public static Voice? Load(AudioClip clip)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (!Raylib.IsSoundValid(sound))
            {
                Log.Warning($"The sound '{clip.Name}' could not be loaded");
                return null;
            }
            var copies = new Sound[Voices];
            copies[0] = sound;
            for (int i = 1; i < Voices; i++) copies[i] = Raylib.LoadSoundAlias(sound);
            return new Voice(copies);
        }

        public Sound Next()
        {
            var sound = copies[next];
            next = (next + 1) % copies.Length;
            return sound;
        }

        public void Unload()
        {
            for (int i = 1; i < copies.Length; i++) Raylib.UnloadSoundAlias(copies[i]);
            Raylib.UnloadSound(copies[0]);
        }
    }
}
