using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Turns an on-screen arrow towards a point of the world.</summary>
public static class ScreenRotation
{
    /// <summary>
    /// The rotation about the screen's forward axis whose up points, on screen, from the player towards the target.
    /// The direction is in y-up screen space, as the UI lays out; identity when it has no length on screen.
    /// </summary>
    public static Quaternion GetScreenRotationFromGlobalDirection(Vector3 playerPosition, Vector3 targetPosition, Camera camera)
    {
        var toTarget = targetPosition - playerPosition;
        if (toTarget.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var from = camera.WorldToScreenPoint(playerPosition);
        var to = camera.WorldToScreenPoint(playerPosition + Vector3.Normalize(toTarget));
        // Screen points grow downward; the UI's up is the other way.
        var onScreen = new Vector2(to.X - from.X, from.Y - to.Y);
        if (onScreen.LengthSquared() < 1e-12f) return Quaternion.Identity;
        onScreen = Vector2.Normalize(onScreen);
        return Rotations.LookRotation(Vector3.UnitZ, new Vector3(onScreen, 0));
    }
}
