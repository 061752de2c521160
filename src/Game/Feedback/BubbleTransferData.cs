using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Payload of <see cref="BubbleUpdateSignal"/>: which number to float, over what, and its value.</summary>
/// <remarks>A struct: bubbles come with every hit, and a dispatch should not allocate.</remarks>
public readonly struct BubbleTransferData
{
    /// <summary>Bundles the three values.</summary>
    public BubbleTransferData(BubbleType type, Transform target, float amount)
    {
        Type = type;
        Target = target;
        Amount = amount;
    }

    /// <summary>The kind of number.</summary>
    public BubbleType Type { get; }

    /// <summary>The scene point the bubble belongs to.</summary>
    public Transform Target { get; }

    /// <summary>Damage dealt (<see cref="BubbleType.EnemyDamage"/>) or health fraction 0..1 (<see cref="BubbleType.PlayerHealth"/>).</summary>
    public float Amount { get; }
}
