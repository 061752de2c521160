namespace CampKeeper.Game;

/// <summary>Prepares the run before any system hook runs.</summary>
public interface IInstaller
{
    /// <summary>Position among the installers; lower runs first.</summary>
    int Order { get; }

    /// <summary>Does the installer's work; called once per scene start.</summary>
    void Process();
}
