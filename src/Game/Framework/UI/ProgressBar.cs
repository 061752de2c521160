using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A view that shows how far something has come.</summary>
public abstract class ProgressBar : Component
{
    /// <summary>Shows <paramref name="value"/>, normally 0..1.</summary>
    public virtual void SetProgress(float value) { }
}
