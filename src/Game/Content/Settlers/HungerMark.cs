using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Shows a question mark over a settler's head while it stands dazed for lack of food.</summary>
internal sealed class HungerMark : Component
{
    /// <summary>The settler's animator; the mark shows while it is in "Dazeded".</summary>
    public required Animator Animator { get; init; }

    /// <summary>The mark over the head.</summary>
    public required GameObject Mark { get; init; }

    protected override void LateUpdate()
    {
        bool dazed = Animator.IsInState("Dazeded");
        if (Mark.ActiveSelf != dazed) Mark.SetActive(dazed);
    }
}
