namespace CampKeeper.Engine;

/// <summary>Something that turns animator state into transforms once per frame.</summary>
internal interface IPoseDriver
{
    /// <summary>Poses the driven transforms for a frame of <paramref name="dt"/> seconds.</summary>
    void Animate(float dt);
}
