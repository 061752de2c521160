namespace CampKeeper.Game;

/// <summary>A game system that drives one screen; the scene's screen of class <typeparamref name="T"/> is injected into <see cref="screen"/>.</summary>
public abstract class GameSystemWithScreen<T> : GameSystem where T : UIScreen
{
    /// <summary>The scene's single screen of class <typeparamref name="T"/>, injected at start-up.</summary>
    protected T screen = null!;
}
