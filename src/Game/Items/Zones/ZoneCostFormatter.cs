namespace CampKeeper.Game;

/// <summary>A zone's price in the player's number format: whole numbers without decimals, thousands grouped.</summary>
public sealed class ZoneCostFormatter : TextFormatter
{
    /// <inheritdoc/>
    public override string Format(float value) => PlayerNumberFormat.Format(value);
}
