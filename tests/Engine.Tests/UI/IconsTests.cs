/*
 * Checks the icon registry of the running engine: the standard names come first in a fixed order,
 * a second registration under one name replaces the drawing, and an unknown or null name gives
 * null. Two fixtures run one after the other, so the second shows that an icon registered under
 * the first is gone with it.
 */
namespace CampKeeper.Engine.Tests.UI;

public class IconsTests
{
    [Fact]
    public void A_registered_icon_is_found_by_its_name_for_its_engine_only()
    {
        string[] standard = [Icons.Arrow, Icons.SoundOn, Icons.SoundOff, Icons.VibrationOn, Icons.VibrationOff, Icons.PointingHand, Icons.Padlock];
        var first = new VectorIcon().Disc(new(0.5f, 0.5f), 0.4f, Color.White);
        var second = new VectorIcon().Box(0.1f, 0.1f, 0.9f, 0.9f, Color.Black);
        using (new EngineFixture())
        {
            Assert.Equal(standard, Icons.Names);
            Assert.All(standard, name => Assert.NotEqual(0, Icons.Find(name)!.Shapes.Length));

            Icons.Register("Icon.Coin", first);
            Icons.Register("Icon.Coin", second);   // drawn the new way, listed once
            Assert.Same(second, Icons.Find("Icon.Coin"));
            Assert.Equal([.. standard, "Icon.Coin"], Icons.Names);
            Assert.Null(Icons.Find("Circle"));
            Assert.Null(Icons.Find(null));
        }
        using (new EngineFixture())
        {
            Assert.Null(Icons.Find("Icon.Coin"));
            Assert.Equal(standard, Icons.Names);
        }
    }
}
