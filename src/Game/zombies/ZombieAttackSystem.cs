namespace CampKeeper.Game;

/// <summary>Drives every zombie each frame: toward the nearest survivor or fed defender, and biting once in reach.</summary>
public sealed class ZombieAttackSystem : GameSystem
{
    /// <inheritdoc/>
    public override void OnUpdate() => UpdateZombieAttackDelay();

    /// <summary>Counts every zombie's bite timer down and lets it act, in registry order.</summary>
    public void UpdateZombieAttackDelay()
    {
    }

    /// <summary>Walks <paramref name="zombie"/> toward its target, or stops and bites once strictly within reach.</summary>
    public void ZombieAttack(CharacterComponent zombie)
    {
    }

    /// <summary>The nearest survivor or fed defender; ties go to the earlier in registry order.</summary>
    public CharacterComponent GetTarget(CharacterComponent self) => null;

    /// <summary>One bite when the timer allows: damage (spared to the survivor during the tutorial), bubble, hit effect.</summary>
    public void Attack(CharacterComponent zombie, CharacterComponent target)
    {
    }

    /// <summary>Zombies go for the survivor and defenders only.</summary>
    public static bool CorrectType(CharacterComponent character) => false;
}
