using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's touch pickup of loose items: scrap hops into the wallet, rations and others onto his stack.</summary>
public sealed class ItemSelectionSystem : GameSystem
{
    Template popupComponent;

    /// <summary>The popup template (its root carries a <see cref="PopupComponnet"/>).</summary>
    public Template PopupComponent { get => popupComponent; init => popupComponent = value; }

    /// <summary>Listens to what the survivor walks into.</summary>
    public override void OnInit()
    {
    }

    /// <summary>The survivor touched <paramref name="other"/>; also called by the loose-scrap sweep with no zone.</summary>
    public void TriggerEnterCheck(Transform other, Transform zone)
    {
    }

    /// <summary>True while the survivor carries fewer items of <paramref name="type"/> than there are enabled garden beds.</summary>
    public bool IsPlaceInHand(ItemType type) => false;

    /// <summary>A scrap item's hop has ended: adds a random amount to the wallet and removes the item.</summary>
    public void TrashSelection(ItemComponent item)
    {
    }
}
