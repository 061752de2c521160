using CampKeeper.Engine;

namespace CampKeeper.Game;

public static partial class Extensions
{
    static readonly int SpeedParameter = Animator.StringToHash("speed");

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
}
