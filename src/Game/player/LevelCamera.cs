using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The level's camera rig; its members are filled in by the camera work.</summary>
public class LevelCamera : Component
{
}
