/*
 * Checks that a pad's price label follows the player's group and decimal separators, with whole
 * prices shown without a decimal part, so 1500 reads 1,500 while 2.5 keeps its fraction.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Items;

public class InteractionZoneTests
{
    [Theory]
    [InlineData(",", ".", 25f, "25")]
    [InlineData(",", ".", 1500f, "1,500")]
    [InlineData(",", ".", 2.5f, "2.5")]
    [InlineData(",", ".", 0f, "0")]
    [InlineData(".", ",", 1234567f, "1.234.567")]
    [InlineData(".", ",", 2.5f, "2,5")]
    [InlineData("\u00a0", ",", 12000f, "12\u00a0000")]
    public void A_zone_shows_its_price_in_the_player_number_format_with_whole_numbers_undecorated(
        string group, string decimals, float price, string shown)
    {
        // Set before SetCost, because the label's text is formed with these separators; the using
        // keeps them in place until the test ends.
        using var _ = ItemsScene.PlayerCulture(ItemsScene.Separators(group, decimals));
        using var engine = new GameTestEngine();
        InteractionZoneComponent zone = null!;
        engine.Load(scene =>
        {
            var root = scene.Create("zone");
            zone = StandIns.Zone(root);
        });

        zone.SetCost(price);

        Assert.Equal(shown, zone.Cost.Value);
    }
}
