using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's touch pickup of loose items: scrap hops into the wallet, seed bags into the warehouse, rations and others onto his stack.</summary>
public sealed class ItemSelectionSystem : GameSystem
{
    const float PopupHeight = 2.5f;
    const float TrashHopTime = 0.25f;

    Template popupComponent;
    SeedSelectionSystem seedSelectionSystem = null!; // fetched at game start

    /// <summary>The popup template (its root carries a <see cref="PopupComponnet"/>).</summary>
    public required Template PopupComponent { get => popupComponent; [MemberNotNull(nameof(popupComponent))] init => popupComponent = value; }

    /// <inheritdoc/>
    public override void OnGameStart() => seedSelectionSystem = GetSystem<SeedSelectionSystem>();

    /// <summary>Listens to what the survivor walks into.</summary>
    public override void OnInit() => game.Player.Trigger.TriggerEnter += TriggerEnterCheck;

    /// <summary>The survivor touched <paramref name="other"/>; also called by the loose-scrap sweep with no zone.</summary>
    public void TriggerEnterCheck(Transform other, Transform? zone)
    {
        var item = other.GameObject.GetComponent<ItemComponent>();
        if (item == null || item.collected) return;
        // a ration without room is left lying unclaimed (claiming and releasing it would re-touch it every step)
        if (item.ItemType == ItemType.DryRation && !IsPlaceInHand(ItemType.DryRation)) return;
        item.collected = true;
        var survivor = game.Player;
        switch (item.ItemType)
        {
            // loose seed bags are not carried: they go home to the seed warehouse
            case ItemType.BagSeeds:
                seedSelectionSystem.CollectSeed(item);
                break;
            case ItemType.Trash:
                CollectTrash(item, survivor);
                break;
            default:
                Extensions.AddItemToList(survivor.StackPoint, survivor.ItemList, item);
                break;
        }
    }

    // apart from the touch, whose every call would otherwise allocate this hop's closure, scrap or not
    void CollectTrash(ItemComponent item, CharacterComponent survivor)
    {
        var other = item.Transform;
        other.SetParent(survivor.Transform, true);
        // drawn at the touch, so the popup shows what the hop will add; scrap saved in the air keeps what was shown
        int amount = item.Worth ??= DrawTrashAmount();
        Extensions.ItemMove(other, Extensions.HighArc(other), () => TrashSelection(item, amount), TrashHopTime);
        var popup = popupComponent.Instantiate<PopupComponnet>(survivor.Transform.Position + Vector3.UnitY * PopupHeight, Quaternion.Identity);
        popup.Show(amount);
    }

    /// <summary>True while the survivor carries fewer items of <paramref name="type"/> than there are enabled garden beds.</summary>
    public bool IsPlaceInHand(ItemType type) =>
        Extensions.GetItemCountOfType(game.Player.ItemList, type) < GardenBedComponent.Hashset.Count;

    /// <summary>What one scrap item is worth, drawn from the tuning's range.</summary>
    /// <remarks>Both ends of the tuning are rounded (halves to even); the upper one is never drawn unless both are equal.</remarks>
    public int DrawTrashAmount()
    {
        int low = (int)MathF.Round(config.TrashAmount.X);
        int high = (int)MathF.Round(config.TrashAmount.Y);
        return Rand.Range(low, high);
    }

    /// <summary>A scrap item's hop has ended: adds <paramref name="amount"/> to the wallet and removes the item.</summary>
    public void TrashSelection(ItemComponent item, int amount)
    {
        game.trash.Add(amount);
        item.GameObject.Destroy();
    }
}
