using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A scene component that the bootstrap runs once at start-up, in <see cref="Order"/>, before any system hook.</summary>
public abstract class Installer : Component, IInstaller
{
    /// <summary>Position among the installers; lower runs first, equal orders keep scene order.</summary>
    public abstract int Order { get; }

    /// <summary>Does the installer's work; called once per scene start.</summary>
    public abstract void Process();
}
