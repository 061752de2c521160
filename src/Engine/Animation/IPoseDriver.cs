namespace CampKeeper.Engine;

/// <summary>
/// Something that turns animator state into transforms once per frame. Drivers run side by side on the worker
/// threads: one only reads the scene and writes its own state and the transforms it drives.
/// </summary>
internal interface IPoseDriver : ISlotted
{
    /// <summary>Poses the driven transforms for a frame of <paramref name="dt"/> seconds.</summary>
    void Animate(float dt);
}
