namespace CampKeeper.Game;

/// <summary>Starts the run with no bullets in flight.</summary>
public sealed class BulletLoadingSystem : GameSystem
{
    /// <inheritdoc/>
    public override void OnInit() => game.bullets = new List<BulletComponent>();
}
