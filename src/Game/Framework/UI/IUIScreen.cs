namespace CampKeeper.Game;

/// <summary>An on-screen panel that can be shown and hidden.</summary>
public interface IUIScreen
{
    /// <summary>Shows the panel.</summary>
    void Open();

    /// <summary>Hides the panel.</summary>
    void Close();
}
