using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's health on the HUD: a bar, its number, and a glow that flashes when he is bitten.</summary>
public sealed class HealthUIScreen : UIScreen
{
    Image fill;
    Text amount;
    Image flash;

    /// <summary>The bar, filled horizontally by the share of health left.</summary>
    public required Image Fill { get => fill; [MemberNotNull(nameof(fill))] init => fill = value; }

    /// <summary>The health left as a number.</summary>
    public required Text Amount { get => amount; [MemberNotNull(nameof(amount))] init => amount = value; }

    /// <summary>The glow over the bar; clear until a bite lights it.</summary>
    public required Image Flash { get => flash; [MemberNotNull(nameof(flash))] init => flash = value; }
}
