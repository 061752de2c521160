using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The colours of one settler figure.</summary>
internal sealed record SettlerLook(string Name, Color Shirt, Color Trousers, Color Skin, Color Hair);
