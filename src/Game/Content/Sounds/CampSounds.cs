/*
 * Synthesises short sound effects from noise, tones and bells instead of loading recordings. Each
 * method starts a Synth with the clip's length in seconds and a number of its own, adds layers
 * that each begin at a given time, and ends with Build, which names the clip. Layers overlap
 * freely, and every one is timed to finish inside the clip's length. No state is shared and no
 * clip is kept here, so each call synthesises anew.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Synth.Wave;

namespace CampKeeper.Game;

/// <summary>The camp's work: pickups, purchases, the craft machine, the garden and the settlers.</summary>
internal static class CampSounds
{
    /// <summary>
    /// The second bell enters 0.06 s after the first and higher, 2600 against 1900, which makes the
    /// coin's ring rise.
    /// </summary>
    public static AudioClip ScrapPickup() => new Synth(0.4f, 31)
        .Noise(0f, 0.01f, 0.3f, 9000f, 3000f)
        .Bell(0f, 1900f, 0.25f, 0.5f)
        .Bell(0.06f, 2600f, 0.3f, 0.45f)
        .Build("scrap pickup", 0.7f);

    /// <summary>
    /// The tone climbs from 520 to 880, while the ration pickup falls from 330 to 220, so the two
    /// can be told apart by ear.
    /// </summary>
    public static AudioClip SeedPickup() => new Synth(0.16f, 32)
        .Noise(0f, 0.12f, 0.5f, 3500f, 900f, attack: 0.01f, decay: 0.04f)
        .Tone(0.02f, 0.1f, 520f, 880f, Sine, 0.45f, decay: 0.03f)
        .Build("seed pickup", 0.7f);

    public static AudioClip RationPickup() => new Synth(0.14f, 33)
        .Noise(0f, 0.05f, 0.3f, 2000f, decay: 0.015f)
        .Tone(0f, 0.12f, 330f, 220f, Triangle, 0.5f, decay: 0.04f)
        .Build("ration pickup", 0.7f);

    /// <summary>
    /// The second bell is a fourth above the first (1760 to 1320), and the soft tone that starts
    /// with it lies an octave below it at 880.
    /// </summary>
    public static AudioClip Purchase() => new Synth(0.8f, 34)
        .Noise(0f, 0.008f, 0.3f, 10000f, 4000f)
        .Bell(0f, 1320f, 0.35f, 0.45f)
        .Bell(0.09f, 1760f, 0.6f, 0.5f)
        .Tone(0.09f, 0.6f, 880f, 880f, Triangle, 0.15f, decay: 0.2f)
        .Build("purchase", 0.8f);

    public static AudioClip Craft()
    {
        var synth = new Synth(1.25f, 35);
        // three hammer blows, each a little higher, then the machine's rising hum and a bright chord
        for (int blow = 0; blow < 3; blow++)
        {
            float at = blow * 0.14f;
            // The result of the chain is dropped, so this relies on each call adding its layer to
            // the synth itself. The blows fall at 0, 0.14 and 0.28 s with bells at 700, 760 and
            // 820.
            synth.Noise(at, 0.02f, 0.6f, 5000f, 1000f, decay: 0.008f).Bell(at, 700f + blow * 60f, 0.22f, 0.45f);
        }
        // The hum starts at 0.3 s, just after the last blow, and runs to 0.65, overlapping the
        // chord that enters at 0.58. The chord is C major (523, 659, 784), with a faint bell two
        // octaves above its root.
        return synth
            .Noise(0.3f, 0.35f, 0.3f, 800f, 200f, attack: 0.25f, decay: 0.1f, lowpassEnd: 5000f)
            .Tone(0.58f, 0.65f, 523f, 523f, Triangle, 0.25f, decay: 0.3f)
            .Tone(0.58f, 0.65f, 659f, 659f, Triangle, 0.22f, decay: 0.3f)
            .Tone(0.58f, 0.65f, 784f, 784f, Triangle, 0.22f, decay: 0.3f)
            .Bell(0.58f, 2093f, 0.6f, 0.1f)
            .Build("craft", 0.85f);
    }

    public static AudioClip SeedPlanted() => new Synth(0.22f, 36)
        .Noise(0f, 0.2f, 0.7f, 900f, 80f, attack: 0.005f, decay: 0.05f)
        .Tone(0f, 0.14f, 150f, 90f, Sine, 0.4f, decay: 0.04f)
        .Build("seed planted", 0.75f);

    /// <summary>
    /// The bell enters at 0.06 s, before the rising tone ends at 0.09, so the two join without a
    /// gap.
    /// </summary>
    public static AudioClip RationGrown() => new Synth(0.5f, 37)
        .Tone(0f, 0.09f, 400f, 900f, Sine, 0.5f, decay: 0.03f)
        .Bell(0.06f, 1568f, 0.4f, 0.3f)
        .Build("ration grown", 0.7f);

    /// <summary>
    /// The creak lasts 0.85 s and the closing thud starts at 0.84; if one length changes, the other
    /// start times must follow.
    /// </summary>
    public static AudioClip GateOpen() => new Synth(1.05f, 38)
        // a wooden creak: a rough buzz through the resonances of the boards
        .Voice(0f, 0.85f, 170f, 240f, 0.5f, attack: 0.06f, decay: 0f, [820f, 1700f, 3100f], vibratoHz: 13f, vibratoDepth: 0.09f)
        .Noise(0f, 0.85f, 0.08f, 1500f, 400f, attack: 0.05f)
        .Tone(0.84f, 0.18f, 100f, 60f, Sine, 0.7f, decay: 0.05f)
        .Noise(0.84f, 0.12f, 0.4f, 900f, decay: 0.03f)
        .Build("gate open", 0.75f);

    /// <summary>
    /// Two whistled notes with a 0.04 s pause between them, the second higher and longer.
    /// </summary>
    public static AudioClip SettlerArrives() => new Synth(0.5f, 39)
        .Tone(0f, 0.16f, 1046f, 1175f, Sine, 0.35f, attack: 0.02f, vibratoHz: 6f, vibratoDepth: 0.01f)
        .Tone(0.2f, 0.28f, 1568f, 1568f, Sine, 0.35f, attack: 0.02f, decay: 0.2f, vibratoHz: 6f, vibratoDepth: 0.012f)
        .Build("settler arrives", 0.6f);

    public static AudioClip FoodServed() => new Synth(0.22f, 40)
        .Noise(0f, 0.03f, 0.5f, 5000f, 800f, decay: 0.008f)
        .Bell(0f, 1100f, 0.18f, 0.35f)
        .Tone(0f, 0.1f, 260f, 180f, Triangle, 0.3f, decay: 0.03f)
        .Build("food served", 0.7f);

    public static AudioClip RaiderLeaves() => new Synth(0.42f, 41)
        // a backpack's zip, pulled shut
        .Noise(0f, 0.32f, 0.5f, 2000f, 1500f, attack: 0.02f, decay: 0.25f, lowpassEnd: 7000f)
        .Tone(0f, 0.32f, 60f, 90f, Square, 0.12f, attack: 0.02f, decay: 0.2f, lowpass: 2500f)
        .Build("raider leaves", 0.65f);

    /// <summary>
    /// A low thud for the load set down, then two small clinks at 0.08 and 0.13 s, the second
    /// higher.
    /// </summary>
    public static AudioClip RaidReturn() => new Synth(0.45f, 42)
        .Noise(0f, 0.2f, 0.7f, 700f, decay: 0.05f)
        .Tone(0f, 0.16f, 110f, 60f, Sine, 0.7f, decay: 0.05f)
        .Bell(0.08f, 2100f, 0.2f, 0.3f)
        .Bell(0.13f, 2900f, 0.22f, 0.25f)
        .Build("raid return", 0.8f);

    public static AudioClip Upgrade()
    {
        var synth = new Synth(1f, 43);
        // two taps of a mallet on wood, then a chime
        foreach (float at in (ReadOnlySpan<float>)[0f, 0.16f])
            synth.Tone(at, 0.07f, 420f, 380f, Sine, 0.5f, decay: 0.02f).Noise(at, 0.02f, 0.4f, 4000f, 600f, decay: 0.006f);
        // The chime waits until 0.34 s, after the second tap has ended at 0.23, and its two bells
        // sound together a fifth apart.
        return synth
            .Bell(0.34f, 1320f, 0.55f, 0.35f)
            .Bell(0.34f, 1980f, 0.55f, 0.25f)
            .Build("upgrade", 0.8f);
    }
}
