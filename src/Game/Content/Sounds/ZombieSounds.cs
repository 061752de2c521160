/*
 * Layers a formant-filtered voice with noise and tones to make the groan, the bite and the death
 * cry. The groan and the death share one set of mouth resonances, while the bite passes its own,
 * higher set.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Synth.Wave;

namespace CampKeeper.Game;

/// <summary>The zombies: low, wet, dragging voices, and the crunch of a bite.</summary>
internal static class ZombieSounds
{
    // a slack, open mouth
    static ReadOnlySpan<float> Moan => [520f, 900f, 2300f];

    /// <summary>
    /// Decay counts from the end of the 0.3 s attack, so the voice is still near 31% when its end
    /// fade begins.
    /// </summary>
    public static AudioClip Groan() => new Synth(1.4f, 21)
        .Voice(0f, 1.35f, 96f, 68f, 0.8f, attack: 0.3f, decay: 0.9f, Moan, vibratoHz: 4.5f, vibratoDepth: 0.05f)
        .Noise(0f, 1.3f, 0.12f, 1200f, 300f, attack: 0.35f, decay: 0.6f)
        .Build("zombie groan", 0.8f);

    /// <summary>
    /// Three noise bursts at 0, 45 and 100 ms, each quieter and duller, make the crunch.
    /// </summary>
    public static AudioClip Bite() => new Synth(0.45f, 22)
        .Noise(0f, 0.03f, 0.9f, 3000f, 500f, decay: 0.012f)
        .Noise(0.045f, 0.03f, 0.7f, 2600f, 500f, decay: 0.012f)
        .Noise(0.1f, 0.04f, 0.6f, 2200f, 400f, decay: 0.014f)
        .Tone(0f, 0.14f, 140f, 70f, Sine, 0.7f, decay: 0.035f)
        .Voice(0.02f, 0.4f, 125f, 88f, 0.5f, attack: 0.02f, decay: 0.15f, [640f, 1100f, 2500f], vibratoHz: 9f, vibratoDepth: 0.06f)
        .Build("zombie bite");

    /// <summary>
    /// The fall starts at 0.86 s, 40 ms before the voice ends, so the two overlap.
    /// </summary>
    public static AudioClip Death() => new Synth(1.15f, 23)
        .Voice(0f, 0.9f, 112f, 45f, 0.8f, attack: 0.04f, decay: 0.45f, Moan, vibratoHz: 7f, vibratoDepth: 0.07f)
        // the body meets the ground
        .Tone(0.86f, 0.22f, 90f, 45f, Sine, 0.8f, decay: 0.06f)
        .Noise(0.86f, 0.18f, 0.5f, 800f, decay: 0.04f)
        .Build("zombie death", 0.85f);
}
