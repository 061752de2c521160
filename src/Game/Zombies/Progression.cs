using System.Text.Json.Serialization;

namespace CampKeeper.Game;

/// <summary>
/// A value that grows with the days won. The tuning file names the kind in a leading "kind" field:
/// "Flat", "Multiply" or "Manual".
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(FlatProgression), "Flat")]
[JsonDerivedType(typeof(MultiplyProgression), "Multiply")]
[JsonDerivedType(typeof(ManualProgression), "Manual")]
public abstract class Progression
{
    /// <summary>The value for <paramref name="level"/> (the number of days won).</summary>
    public abstract float GetValue(int level);

    /// <summary><see cref="GetValue"/> rounded to the nearest whole number, halves to the even neighbour; values beyond the whole numbers stop at their ends.</summary>
    // a float past the int range would convert to an arbitrary number
    public int GetValueInt(int level) => (int)Math.Clamp(Math.Round((double)GetValue(level), MidpointRounding.ToEven), int.MinValue, int.MaxValue);
}
