using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>How one zombie kind looks and moves: its build, its colours and the rhythm of its shamble.</summary>
internal readonly record struct ZombieLook(
    string Name,
    float Scale,
    float Girth,
    Color Skin,
    Color Shirt,
    Color Trousers,
    float StrideRate,
    float Radius);
