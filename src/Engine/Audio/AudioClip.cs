namespace CampKeeper.Engine;

/// <summary>A sound as mono samples in -1..1 at <see cref="SampleRate"/>; the audio device turns it into its own form once.</summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>A clip named <paramref name="name"/> holding <paramref name="samples"/>.</summary>
    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>What the clip is, for the log.</summary>
    public string Name { get; }

    /// <summary>The mono samples; nobody changes them once the clip exists.</summary>
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
