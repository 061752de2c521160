namespace CampKeeper.Game;

/// <summary>The scrap wallet; its members are filled in by the items work.</summary>
public class TrashWalletModel
{
}
