using CampKeeper.Engine;
using static CampKeeper.Game.Synth.Wave;

namespace CampKeeper.Game;

/// <summary>The day's signals (the countdown, the wave's horn, the day won), the buttons and the camp at rest.</summary>
internal static class DaySounds
{
    const float AmbienceLoop = 8f;

    public static AudioClip ButtonClick() => new Synth(0.05f, 51)
        .Noise(0f, 0.004f, 0.25f, 8000f)
        .Tone(0f, 0.035f, 1400f, 900f, Sine, 0.5f, decay: 0.008f)
        .Build("button click", 0.6f);

    public static AudioClip CountdownTick() => new Synth(0.12f, 52)
        // a wood block
        .Noise(0f, 0.005f, 0.3f, 6000f)
        .Tone(0f, 0.1f, 880f, 860f, Sine, 0.6f, decay: 0.02f)
        .Tone(0f, 0.06f, 2490f, 2450f, Sine, 0.15f, decay: 0.008f)
        .Build("countdown tick", 0.7f);

    public static AudioClip WaveStart()
    {
        var synth = new Synth(1.6f, 53);
        // two war-drum hits under a horn call a fifth apart
        foreach (float at in (ReadOnlySpan<float>)[0f, 0.42f])
            synth.Tone(at, 0.32f, 90f, 45f, Sine, 0.9f, decay: 0.08f).Noise(at, 0.1f, 0.5f, 1500f, decay: 0.03f);
        return synth
            .Tone(0.1f, 1.45f, 98f, 98f, Saw, 0.5f, attack: 0.25f, decay: 1.6f, lowpass: 900f, vibratoHz: 4.5f, vibratoDepth: 0.006f)
            .Tone(0.1f, 1.45f, 147f, 147f, Saw, 0.35f, attack: 0.3f, decay: 1.6f, lowpass: 1100f, vibratoHz: 4.5f, vibratoDepth: 0.006f)
            .Build("wave start", 0.9f);
    }

    public static AudioClip DayWon()
    {
        var synth = new Synth(1.4f, 54);
        // a rising arpeggio that lands on the octave and rings
        ReadOnlySpan<float> notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float at = i * 0.12f, length = last ? 0.95f : 0.2f;
            synth.Tone(at, length, notes[i], notes[i], Square, 0.3f, attack: 0.005f, decay: last ? 0.4f : 0.08f, lowpass: 3200f)
                 .Tone(at, length, notes[i] * 0.5f, notes[i] * 0.5f, Triangle, 0.25f, attack: 0.005f, decay: last ? 0.4f : 0.08f);
        }
        return synth.Bell(0.36f, 2093f, 0.9f, 0.15f).Build("day won", 0.85f);
    }

    /// <summary>A quiet night camp that loops without a seam: wind rising and falling, crickets, a crackling fire.</summary>
    public static AudioClip CampAmbience()
    {
        const float overlap = 1f;
        var synth = new Synth(AmbienceLoop + overlap, 55);
        synth.Noise(0f, AmbienceLoop + overlap, 0.25f, 420f, 60f);
        // the wind's swell repeats with the loop, so the seam falls on the same swell
        synth.Shape((t, s) => s * (0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / AmbienceLoop) + 0.15f * MathF.Sin(2f * MathF.PI * 3f * t / AmbienceLoop)));
        for (float at = 0.3f; at < AmbienceLoop - 0.3f; at += 0.7f + 0.6f * synth.NextRandom())
            for (int chirp = 0; chirp < 3; chirp++)
                synth.Tone(at + chirp * 0.045f, 0.025f, 4650f, 4500f, Sine, 0.035f, attack: 0.004f);
        for (float at = 0.05f; at < AmbienceLoop - 0.05f; at += 0.05f + 0.3f * synth.NextRandom())
            synth.Noise(at, 0.004f, 0.04f + 0.1f * synth.NextRandom(), 4000f, 700f);
        return synth.BuildLoop("camp ambience", AmbienceLoop, 0.5f);
    }
}
