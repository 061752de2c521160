/*
 * Clicks a link button once for each kind of address and checks that only the web address reaches
 * the link opener, while the others leave a warning.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Feedback;

public class OpenURLButtonTests
{
    [Theory]
    [InlineData("https://example.org/camp", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void A_click_opens_only_a_web_address_and_anything_else_is_refused_with_one_log_line(string url, bool opens)
    {
        using var engine = new GameTestEngine();
        var opened = new List<string>();
        // Records the address in a list where a real opener would launch it, so the test starts no
        // browser.
        engine.Host.Links = new LinkOpener((_, address) => opened.Add(address));
        Button button = null!;
        engine.Load(scene =>
        {
            var link = scene.Create("Link");
            link.AddComponent<Image>();
            button = link.AddComponent<Button>();
            link.AddComponent(new OpenURLButtonComponent { Url = url });
        });
        engine.Step();

        Assert.True(button.Click());

        Assert.Equal(opens ? [url] : [], opened);
        // An opened link must also stay silent: zero warnings, against exactly one for a refusal.
        Assert.Equal(opens ? 0 : 1, engine.Lines.Count(line => line.Level == LogLevel.Warning));
    }
}
