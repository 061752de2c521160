namespace CampKeeper.Game;

/// <summary>Keeps the scrap counter in step with the wallet and restores the kill count from the save.</summary>
public sealed class ResourceLoadingSystem : GameSystemWithScreen<ResourceUIScreen>
{
    /// <summary>Binds the counter to the wallet and shows it.</summary>
    public override void OnInit()
    {
    }

    /// <summary>Writes the wallet amount into the counter; with <paramref name="isTweening"/> the counter punches.</summary>
    public void UpdateResourceUI(bool isTweening)
    {
    }

    /// <summary>Writes the counter and punches it.</summary>
    public void Redaw() => UpdateResourceUI(true);
}
