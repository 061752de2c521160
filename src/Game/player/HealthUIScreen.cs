using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's health on the HUD: a bar, its number, and a glow that flashes when he is bitten.</summary>
public sealed class HealthUIScreen : UIScreen
{
    Image fill = null!;
    Text amount = null!;
    Image flash = null!;

    /// <summary>The bar, filled horizontally by the share of health left.</summary>
    public Image Fill { get => fill; init => fill = value; }

    /// <summary>The health left as a number.</summary>
    public Text Amount { get => amount; init => amount = value; }

    /// <summary>The glow over the bar; clear until a bite lights it.</summary>
    public Image Flash { get => flash; init => flash = value; }
}
