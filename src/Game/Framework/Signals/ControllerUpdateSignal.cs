using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The live virtual camera is to change.</summary>
public sealed class ControllerUpdateSignal : Signal<ControllerType>
{
}
