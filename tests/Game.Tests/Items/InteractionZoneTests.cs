using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Items;

public class InteractionZoneTests
{
    [Theory]
    [InlineData(25f, "25")]
    [InlineData(1500f, "1500")]
    [InlineData(2.5f, "2.5")]
    [InlineData(0f, "0")]
    public void A_zone_shows_its_price_in_general_form_with_whole_numbers_undecorated(float price, string shown)
    {
        using var _ = ItemsScene.InvariantCulture();
        using var engine = new GameTestEngine();
        InteractionZoneComponent zone = null!;
        engine.Load(scene =>
        {
            var root = scene.Create("zone");
            zone = root.AddComponent(new InteractionZoneComponent { Cost = root.AddComponent<WorldLabel>() });
        });

        zone.SetCost(price);

        Assert.Equal(shown, zone.Cost.Value);
    }
}
