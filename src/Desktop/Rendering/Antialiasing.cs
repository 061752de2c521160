namespace CampKeeper.Desktop.Rendering;

/// <summary>Whether the window smooths edges with 4x multisampling.</summary>
internal enum Antialiasing
{
    /// <summary>On, unless the graphics driver draws in software (see <see cref="GraphicsDriver"/>).</summary>
    Auto,
    On,
    Off,
}
