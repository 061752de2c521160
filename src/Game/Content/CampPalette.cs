using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp's colours: a clear, friendly palette and the shades of its fixtures.</summary>
public static class CampPalette
{
    /// <summary>Soft charcoal for outlines and dark panels.</summary>
    public static readonly Color Charcoal = Color.FromRgb(0x2E3440);
    /// <summary>Warm off-white for panels and text.</summary>
    public static readonly Color Cream = Color.FromRgb(0xFFF4DC);
    /// <summary>Fresh grass green for the ground.</summary>
    public static readonly Color Grass = Color.FromRgb(0x7CC46A);
    /// <summary>Deep leaf green for plants and bushes.</summary>
    public static readonly Color Leaf = Color.FromRgb(0x3F9B4F);
    /// <summary>Light sand for paths and dirt.</summary>
    public static readonly Color Sand = Color.FromRgb(0xE8D29A);
    /// <summary>Warm wood brown for fences, tables and crates.</summary>
    public static readonly Color Wood = Color.FromRgb(0xA8714A);
    /// <summary>Cool grey for metal and scrap.</summary>
    public static readonly Color Steel = Color.FromRgb(0x9AA5B1);
    /// <summary>Clear sky blue for the background and water.</summary>
    public static readonly Color Sky = Color.FromRgb(0x8FD3F4);
    /// <summary>Friendly blue for the player and buttons.</summary>
    public static readonly Color Ocean = Color.FromRgb(0x3D8BDB);
    /// <summary>Sunny yellow for highlights and coins.</summary>
    public static readonly Color Sun = Color.FromRgb(0xFFC93C);
    /// <summary>Orange for warnings and fire.</summary>
    public static readonly Color Tangerine = Color.FromRgb(0xFF8A3D);
    /// <summary>Tomato red for damage and danger.</summary>
    public static readonly Color Tomato = Color.FromRgb(0xE8544E);
    /// <summary>Sickly zombie green.</summary>
    public static readonly Color Zombie = Color.FromRgb(0x8DB85A);
    /// <summary>Skin tone for characters.</summary>
    public static readonly Color Skin = Color.FromRgb(0xF2C6A0);

    /// <summary>The meadow around the camp.</summary>
    public static readonly Color Meadow = Color.FromRgb(0x8CCB6E);
    /// <summary>The trodden ground inside the fence.</summary>
    public static readonly Color CampGround = Color.FromRgb(0xD9C38E);
    /// <summary>Paths between the fixtures.</summary>
    public static readonly Color Path = Color.FromRgb(0xE9DBB0);
    /// <summary>Dark wood: posts, legs, frames.</summary>
    public static readonly Color DarkWood = Color.FromRgb(0x7A4E33);
    /// <summary>Light wood: planks and table tops.</summary>
    public static readonly Color LightWood = Color.FromRgb(0xC99466);
    /// <summary>Tilled soil of the garden beds.</summary>
    public static readonly Color Soil = Color.FromRgb(0x6B4A35);
    /// <summary>Tent canvas, warm.</summary>
    public static readonly Color TentRed = Color.FromRgb(0xE0735A);
    /// <summary>Tent canvas, cool.</summary>
    public static readonly Color TentTeal = Color.FromRgb(0x4FA3A5);
    /// <summary>Tent canvas, olive.</summary>
    public static readonly Color TentOlive = Color.FromRgb(0x9AAE5B);
    /// <summary>Painted metal of the craft machine.</summary>
    public static readonly Color MachineBlue = Color.FromRgb(0x4A78B5);
    /// <summary>Dark metal: gun barrels, machine parts.</summary>
    public static readonly Color Gunmetal = Color.FromRgb(0x4B5563);
    /// <summary>Rust on scrap.</summary>
    public static readonly Color Rust = Color.FromRgb(0xB8683E);
    /// <summary>Seed sacks.</summary>
    public static readonly Color Burlap = Color.FromRgb(0xD8B57A);
    /// <summary>Dry ration packs.</summary>
    public static readonly Color Ration = Color.FromRgb(0x8A9A4B);
    /// <summary>Tree crowns.</summary>
    public static readonly Color Pine = Color.FromRgb(0x2F7D4A);
    /// <summary>Rocks.</summary>
    public static readonly Color Stone = Color.FromRgb(0xA7A9AC);
    /// <summary>The survivor's shirt.</summary>
    public static readonly Color Shirt = Color.FromRgb(0x3D8BDB);
    /// <summary>The survivor's trousers.</summary>
    public static readonly Color Trousers = Color.FromRgb(0x3B4A63);
    /// <summary>Interaction pads on the ground.</summary>
    public static readonly Color Pad = Color.FromRgb(0xFFF4DC).WithAlpha(0.35f);
    /// <summary>The fill of an interaction pad.</summary>
    public static readonly Color PadFill = Color.FromRgb(0xFFC93C).WithAlpha(0.85f);
    /// <summary>Dark translucent panels of the HUD.</summary>
    public static readonly Color HudPanel = Color.FromRgb(0x2E3440).WithAlpha(0.78f);
    /// <summary>Light panels of the HUD.</summary>
    public static readonly Color HudLight = Color.FromRgb(0xFFF4DC);
}
