namespace CampKeeper.Game;

/// <summary>Turns a number into the text a label shows.</summary>
public abstract class TextFormatter
{
    /// <summary>The text for <paramref name="value"/>.</summary>
    public abstract string Format(float value);
}
