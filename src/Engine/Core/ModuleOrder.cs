namespace CampKeeper.Engine;

/// <summary>
/// Where every engine module runs within each step, lowest first: the one table of the frame's module order,
/// so it never depends on which module was used first. In a frame that gives
/// fixed steps: physics;
/// frame step (after the routines): tweens, navigation agents, animators and their pose drivers, particles;
/// late step (after the late updates): aim constraints, the UI's draw order, the camera rig;
/// then the game's own modules, from <see cref="Game"/> on.
/// Modules without a step of their own (registries, UI input) still take a place, which orders their scene unload.
/// </summary>
public static class ModuleOrder
{
    public const int Physics = 0;
    public const int Tweens = 100;
    public const int Navigation = 200;
    public const int Animation = 300;
    public const int Particles = 400;
    public const int Shapes = 500;
    public const int TemplatePools = 550;
    public const int UIInput = 600;
    public const int UI = 700;
    public const int Cameras = 800;
    public const int CameraRig = 900;

    /// <summary>The first place of the game's own modules, after every engine module; a game with several orders them from here.</summary>
    public const int Game = 1000;
}
