namespace CampKeeper.Game;

/// <summary>A zone's price: the number in its general form, whole numbers without decimals.</summary>
public sealed class ZoneCostFormatter : TextFormatter
{
    /// <inheritdoc/>
    public override string Format(float value) => string.Format("{0}", value);
}
