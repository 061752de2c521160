using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Makes one sound from layers laid into a buffer: swept tones, filtered noise, struck bells and a throaty voice,
/// each with its own attack and exponential decay. Times are seconds from the start of the sound, gains 0..1.
/// </summary>
internal sealed class Synth
{
    const int Rate = AudioClip.SampleRate;
    const float EndFade = 0.008f;

    readonly float[] buffer;
    readonly Random random;

    /// <summary>An empty sound <paramref name="seconds"/> long; <paramref name="seed"/> fixes its noise.</summary>
    public Synth(float seconds, int seed)
    {
        buffer = new float[(int)(seconds * Rate)];
        random = new Random(seed);
    }

    /// <summary>How a tone's wave is shaped.</summary>
    public enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>
    /// A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz over its length. <paramref name="decay"/>
    /// is the time the level takes to fall to a third (0 holds it); <paramref name="lowpass"/> (Hz, 0 for none) softens
    /// bright waves; a vibrato wobbles the pitch by <paramref name="vibratoDepth"/> (a fraction) at <paramref name="vibratoHz"/>.
    /// </summary>
    public Synth Tone(float at, float length, float from, float to, Wave wave, float gain, float attack = 0.002f,
        float decay = 0f, float lowpass = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        double phase = 0;
        float low1 = 0f, low2 = 0f, alpha = lowpass > 0f ? Alpha(lowpass) : 1f;
        Lay(at, length, (t, u) =>
        {
            float hz = Glide(from, to, u) * (1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            phase += hz / Rate;
            float p = (float)(phase - Math.Floor(phase));
            float sample = wave switch
            {
                Wave.Sine => MathF.Sin(2f * MathF.PI * p),
                Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Wave.Square => p < 0.5f ? 0.7f : -0.7f,
                _ => 2f * p - 1f,
            };
            low1 += alpha * (sample - low1);
            low2 += alpha * (low1 - low2);
            return low2 * gain * Envelope(t, length, attack, decay);
        });
        return this;
    }

    /// <summary>
    /// Noise through a low-pass that glides from <paramref name="lowpass"/> to <paramref name="lowpassEnd"/> Hz (the same
    /// when not given) and a high-pass at <paramref name="highpass"/> Hz (0 for none).
    /// </summary>
    public Synth Noise(float at, float length, float gain, float lowpass, float highpass = 0f, float attack = 0.001f,
        float decay = 0f, float lowpassEnd = 0f)
    {
        float low1 = 0f, low2 = 0f, floor = 0f;
        float highAlpha = highpass > 0f ? Alpha(highpass) : 0f;
        Lay(at, length, (t, u) =>
        {
            float alpha = Alpha(Glide(lowpass, lowpassEnd > 0f ? lowpassEnd : lowpass, u));
            low1 += alpha * ((float)random.NextDouble() * 2f - 1f - low1);
            low2 += alpha * (low1 - low2);
            floor += highAlpha * (low2 - floor);
            return (low2 - floor) * gain * Envelope(t, length, attack, decay);
        });
        return this;
    }

    /// <summary>A struck bell or piece of metal: a few partials above <paramref name="hz"/> that ring out, the higher ones sooner.</summary>
    public Synth Bell(float at, float hz, float length, float gain)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f, 8.93f];
        ReadOnlySpan<float> levels = [1f, 0.5f, 0.28f, 0.14f];
        for (int i = 0; i < ratios.Length; i++)
            Tone(at, length, hz * ratios[i], hz * ratios[i], Wave.Sine, gain * levels[i], 0.001f, length / (3f + 2.5f * i));
        return this;
    }

    /// <summary>
    /// A throaty voice: a buzzing wave gliding from <paramref name="from"/> to <paramref name="to"/> Hz, shaped by three
    /// mouth resonances (<paramref name="formants"/> in Hz) and wobbling as a voice does.
    /// </summary>
    public Synth Voice(float at, float length, float from, float to, float gain, float attack, float decay,
        ReadOnlySpan<float> formants, float vibratoHz = 5f, float vibratoDepth = 0.03f)
    {
        var filters = new Resonance[formants.Length];
        for (int i = 0; i < formants.Length; i++) filters[i] = new Resonance(formants[i], 6f);
        double phase = 0;
        Lay(at, length, (t, u) =>
        {
            float jitter = 1f + 0.012f * ((float)random.NextDouble() * 2f - 1f);
            float hz = Glide(from, to, u) * jitter * (1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            phase += hz / Rate;
            float buzz = 2f * (float)(phase - Math.Floor(phase)) - 1f;
            float sample = 0f;
            for (int i = 0; i < filters.Length; i++) sample += filters[i].Pass(buzz) / (1f + i);
            return sample * gain * Envelope(t, length, attack, decay);
        });
        return this;
    }

    /// <summary>Runs <paramref name="layer"/> over the whole buffer, for sounds that are not a sum of the layers above.</summary>
    public Synth Shape(Func<float, float, float> layer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = layer(i / (float)Rate, buffer[i]);
        return this;
    }

    /// <summary>The next draw of the sound's own random numbers, 0..1.</summary>
    public float NextRandom() => (float)random.NextDouble();

    /// <summary>The sound, scaled so its loudest sample reaches <paramref name="peak"/>, its last moment faded out.</summary>
    public AudioClip Build(string name, float peak = 0.9f)
    {
        Scale(peak);
        int fade = Math.Min(buffer.Length, (int)(EndFade * Rate));
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
        return new AudioClip(name, buffer);
    }

    /// <summary>
    /// The sound as a loop <paramref name="loopSeconds"/> long: what was laid beyond that end is faded into its start,
    /// so the end runs on into the start without a seam.
    /// </summary>
    public AudioClip BuildLoop(string name, float loopSeconds, float peak)
    {
        int length = (int)(loopSeconds * Rate);
        int overlap = buffer.Length - length;
        var loop = new float[length];
        Array.Copy(buffer, loop, length);
        for (int i = 0; i < overlap; i++)
        {
            float w = i / (float)overlap;
            loop[i] = buffer[i] * w + buffer[length + i] * (1f - w);
        }
        Array.Copy(loop, buffer, length);
        Array.Clear(buffer, length, overlap);
        Scale(peak);
        Array.Copy(buffer, loop, length);
        return new AudioClip(name, loop);
    }

    void Scale(float peak)
    {
        float loudest = 0f;
        foreach (float sample in buffer) loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest <= 0f) return;
        float gain = peak / loudest;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    void Lay(float at, float length, Func<float, float, float> sample)
    {
        int start = (int)(at * Rate);
        int count = Math.Min((int)(length * Rate), buffer.Length - start);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            buffer[start + i] += sample(t, t / length);
        }
    }

    static float Envelope(float t, float length, float attack, float decay)
    {
        float level = t < attack ? t / attack : 1f;
        if (decay > 0f) level *= MathF.Exp(-MathF.Max(0f, t - attack) / decay);
        float left = length - t;
        return left < EndFade ? level * left / EndFade : level;
    }

    // an exponential glide sounds even to the ear
    static float Glide(float from, float to, float u) => from * MathF.Pow(to / from, u);

    static float Alpha(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(hz, Rate * 0.45f) / Rate);

    /// <summary>A resonant band-pass (a state-variable filter) for the voice's mouth shapes.</summary>
    sealed class Resonance(float hz, float q)
    {
        readonly float f = 2f * MathF.Sin(MathF.PI * hz / Rate);
        readonly float damping = 1f / q;
        float low, band;

        public float Pass(float input)
        {
            low += f * band;
            float high = input - low - damping * band;
            band += f * high;
            return band;
        }
    }
}
