namespace CampKeeper.Game;

/// <summary>A stored snapshot of a run; its fields are filled in by the persistence work.</summary>
public class SerializableGame
{
}
