namespace CampKeeper.Game;

/// <summary>Done when no zombie is left in the camp; with none about, on its first update.</summary>
public sealed class KillZombiesStep : TutorialStep
{
    /// <inheritdoc/>
    public override void Update()
    {
        foreach (var character in CharacterComponent.Hashset)
            if (character.CharacterType == CharacterType.Zombie) return;
        Complete();
    }
}
