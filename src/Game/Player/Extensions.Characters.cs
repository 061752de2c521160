using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

public static partial class Extensions
{
    static readonly int SpeedParameter = Animator.StringToHash("speed");

    /// <summary>True when <paramref name="other"/> is the survivor's.</summary>
    public static bool IsSurvivor(this Transform other)
    {
        var character = other.GameObject.GetComponent<CharacterComponent>();
        return character != null && character.CharacterType == CharacterType.Player;
    }

    /// <summary>
    /// Sets the animator's "speed" and fires the trigger named <paramref name="animation"/>, unless the
    /// character already plays the state of that name (states and triggers share names).
    /// </summary>
    public static void CharacterAnimation(this CharacterComponent character, string animation, float speed)
    {
        var animator = character.Animator;
        animator.SetFloat(SpeedParameter, speed);
        if (!animator.IsInState(animation)) animator.SetTrigger(animation);
    }

    /// <summary>
    /// A walkable point at a random distance between <paramref name="minDistance"/> and <paramref name="maxDistance"/>
    /// around the world origin, not around any character. Where no walkable point lies within
    /// <paramref name="maxDistance"/> of the drawn spot, the drawn spot itself.
    /// </summary>
    public static Vector3 GetRandomNavmeshLocation(float minDistance, float maxDistance)
    {
        var direction = Rand.InsideUnitSphere;
        float distance = Rand.Range(minDistance, maxDistance);
        Navigation.Current.SamplePosition(new Vector3(direction.X * distance, 0, direction.Z * distance), maxDistance, out var hit);
        return hit;
    }
}
