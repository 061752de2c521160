using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Prepares the survivor at the start of a run: the scrap wallet, his health and, from a save, his place and stack.</summary>
public sealed class PlayerLoadingSystem : GameSystem
{
    PlayerConfig playerConfig = null!; // filled by injection before any hook runs

    /// <summary>Creates the wallet, then loads the survivor.</summary>
    public override void OnInit()
    {
        game.trash = new TrashWalletModel(game.hasSave ? game.save.trashCount : config.baseTrashAmmount);
        LoadPlayer();
    }

    /// <summary>Shows the stack root and shows or hides the weapon mount.</summary>
    public void StackAndWeaponVisibility(bool status)
    {
        game.Player.StackPoint.GameObject.SetActive(true);
        game.Player.WeaponPoint!.GameObject.SetActive(status);
    }

    void LoadPlayer()
    {
        var player = FindSurvivor();
        game.Player = player;
        player.SetHealth(playerConfig.HealthAmmount);
        if (game.hasSave) Restore(player, game.save);
        // the weakest weapon; the craft start-up then hands out the crafted level's
        player.SetWeapon(game.WeaponList[0]);
        StackAndWeaponVisibility(false);
    }

    static CharacterComponent FindSurvivor()
    {
        foreach (var character in Scene.Current.FindAll<CharacterComponent>())
            if (character.CharacterType == CharacterType.Player) return character;
        throw new InvalidOperationException("The level has no active character of type Player: the survivor is missing.");
    }

    // Carried items come back in order and laid out flat; their saved placement is not used.
    void Restore(CharacterComponent player, SerializableGame save)
    {
        player.Transform.Position = save.playerPosition;
        if (save.playerItems == null) return;
        foreach (var entry in save.playerItems)
        {
            var item = ItemTemplate(entry.type).Instantiate<ItemComponent>();
            item.collected = entry.collected;
            player.ItemList.Add(item);
        }
        Extensions.ForceStack(player.StackPoint, player.ItemList);
    }

    Template ItemTemplate(ItemType type)
    {
        foreach (var template in config.Items)
            if (template.Get<ItemComponent>()?.ItemType == type) return template;
        throw new InvalidOperationException($"GameConfig.Items has no item template of type {type}.");
    }
}
