namespace CampKeeper.Game.Tests.Framework;

/// <summary>A game system that writes "Class.Hook" into a shared list for every hook its class overrides.</summary>
internal abstract class Probe : GameSystem
{
    public List<string> Calls { get; init; } = new();

    protected void Note(string hook) => Calls.Add(GetType().Name + "." + hook);
}
