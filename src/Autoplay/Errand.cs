using System.Numerics;

namespace CampKeeper.Autoplay;

/// <summary>Where the computer player is heading, how close is close enough, and what it says it is doing.</summary>
/// <param name="Target">The spot on the ground to reach.</param>
/// <param name="Radius">Reaching within this distance is arriving; there he stands still.</param>
/// <param name="Intent">The few words shown above the survivor.</param>
internal readonly record struct Errand(Vector3 Target, float Radius, string Intent);
