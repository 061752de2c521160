using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A spot defenders patrol around.</summary>
public sealed class PatrolPoint : Component
{
    /// <summary>The defenders assigned to this point; they are only ever added.</summary>
    public List<CharacterComponent> DefendersInPoint { get; } = new();
}
