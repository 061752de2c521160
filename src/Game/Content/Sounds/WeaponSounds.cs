/*
 * Builds one clip per shot, plus the bullet's impact, by adding short noise and tone layers into a
 * seeded Synth buffer. Build then scales each sum to the same default peak of 0.9, so the gains
 * here only balance layers within a sound; loudness between weapons is set in SoundBank.Mix. Noise
 * layers draw in turn from one random sequence, so reordering them changes the result.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Synth.Wave;

namespace CampKeeper.Game;

/// <summary>
/// The guns, each its own: a crack of noise that darkens as it dies away over a low thump, sized to the weapon,
/// and what is particular to it (the rifle's ring, the shotgun's pump, the cannon's clank).
/// </summary>
internal static class WeaponSounds
{
    /// <summary>
    /// The 4 ms click lies wholly inside the envelope's 8 ms end fade, so it peaks after its 1 ms
    /// attack at 0.6 * 3/8, about 0.23, not at 0.6.
    /// </summary>
    public static AudioClip Pistol() => new Synth(0.2f, 11)
        .Noise(0f, 0.004f, 0.6f, 12000f)
        .Noise(0f, 0.14f, 0.9f, 5000f, 200f, decay: 0.03f, lowpassEnd: 1500f)
        .Tone(0f, 0.14f, 180f, 60f, Sine, 0.8f, decay: 0.04f)
        .Build("pistol shot");

    /// <summary>
    /// The faint 1400 Hz tone lasts 0.2 s, twice as long as the blast, so it is left ringing alone.
    /// </summary>
    public static AudioClip BurstRifle() => new Synth(0.22f, 12)
        .Noise(0f, 0.1f, 0.9f, 7000f, 300f, decay: 0.022f, lowpassEnd: 2500f)
        .Tone(0f, 0.1f, 240f, 90f, Sine, 0.6f, decay: 0.03f)
        .Tone(0f, 0.2f, 1400f, 1380f, Sine, 0.06f, decay: 0.05f)
        .Build("burst rifle shot");

    /// <summary>
    /// By 0.36 s the blast has decayed to about e^-4, or 2%, which leaves the pump audible.
    /// </summary>
    public static AudioClip Shotgun() => new Synth(0.62f, 13)
        .Noise(0f, 0.006f, 0.7f, 11000f)
        .Noise(0f, 0.45f, 1f, 3500f, 60f, decay: 0.09f, lowpassEnd: 600f)
        .Tone(0f, 0.35f, 110f, 40f, Sine, 1f, decay: 0.1f)
        // the pump: back, then forward
        .Noise(0.36f, 0.05f, 0.35f, 4000f, 1500f, decay: 0.01f)
        .Noise(0.46f, 0.06f, 0.45f, 3000f, 800f, decay: 0.012f)
        .Tone(0.46f, 0.06f, 620f, 560f, Square, 0.08f, decay: 0.012f, lowpass: 3000f)
        .Build("shotgun shot");

    /// <summary>
    /// The shortest decays of the guns, in a 0.1 s clip.
    /// </summary>
    public static AudioClip Smg() => new Synth(0.1f, 14)
        .Noise(0f, 0.07f, 0.8f, 8000f, 400f, decay: 0.014f, lowpassEnd: 3000f)
        .Tone(0f, 0.07f, 320f, 140f, Sine, 0.45f, decay: 0.018f)
        .Build("smg shot");

    /// <summary>
    /// The quiet square tone outlasts the blast by 0.06 s.
    /// </summary>
    public static AudioClip MachineGun() => new Synth(0.24f, 15)
        .Noise(0f, 0.16f, 1f, 4500f, 120f, decay: 0.035f, lowpassEnd: 1200f)
        .Tone(0f, 0.16f, 150f, 55f, Sine, 0.9f, decay: 0.05f)
        .Tone(0f, 0.22f, 900f, 860f, Square, 0.04f, decay: 0.04f, lowpass: 2500f)
        .Build("machine gun shot");

    /// <summary>
    /// The bell's partials start at 620 Hz and reach about 5537 Hz, the higher ones fading sooner.
    /// </summary>
    public static AudioClip AutoCannon() => new Synth(0.7f, 16)
        .Noise(0f, 0.006f, 0.7f, 10000f)
        .Tone(0f, 0.65f, 90f, 32f, Sine, 1f, decay: 0.16f)
        .Noise(0f, 0.55f, 0.9f, 2500f, 40f, decay: 0.11f, lowpassEnd: 300f)
        .Bell(0.02f, 620f, 0.5f, 0.1f)
        .Build("auto cannon shot");

    /// <summary>
    /// Its low-pass starts at 1800 Hz, below every gun's, so it sounds duller.
    /// </summary>
    public static AudioClip BulletHit() => new Synth(0.1f, 17)
        .Noise(0f, 0.08f, 0.8f, 1800f, 100f, decay: 0.02f, lowpassEnd: 600f)
        .Tone(0f, 0.08f, 260f, 110f, Sine, 0.6f, decay: 0.025f)
        .Build("bullet hit");
}
