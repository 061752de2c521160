/*
 * Checks that quitting calls OnApplicationQuit first and then raises Application.Quitting, once in
 * total, even if a subscriber throws or the quit is raised twice. The listeners subscribe while
 * enabled and note what they hear, and the test compares their notes.
 */
namespace CampKeeper.Engine.Tests.Core;

public class QuittingTests
{
    sealed class QuitListener : Component
    {
        public readonly List<string> Heard = new();
        public bool Throws;

        protected internal override void OnEnable() => Application.Quitting += OnQuitting;
        protected internal override void OnDisable() => Application.Quitting -= OnQuitting;
        protected internal override void OnApplicationQuit() => Heard.Add("callback");

        void OnQuitting()
        {
            Heard.Add("quitting");
            // The note is taken before the throw, so the failing listener's list is complete. It
            // subscribed first, so its exception must not keep the next one from being told.
            if (Throws) throw new InvalidOperationException("listener failed");
        }
    }

    [Fact]
    public void The_quitting_notification_reaches_enabled_subscribers_once_after_the_quit_callbacks()
    {
        QuitListener failing = null!, enabled = null!, switchedOff = null!;
        using var engine = new EngineFixture(scene =>
        {
            failing = scene.Create("failing").AddComponent(new QuitListener { Throws = true });
            enabled = scene.Create("enabled").AddComponent<QuitListener>();
            switchedOff = scene.Create("off").AddComponent<QuitListener>();
        });
        engine.FaultsExpected = true;
        engine.Step();
        // Disabling unsubscribes through OnDisable, and the empty list shows that the quit
        // callback skips a disabled component too.
        switchedOff.Enabled = false;

        engine.Host.RaiseQuit();
        engine.Host.RaiseQuit();

        Assert.Equal(["callback", "quitting"], failing.Heard);
        Assert.Equal(["callback", "quitting"], enabled.Heard);
        Assert.Empty(switchedOff.Heard);
        Assert.True(Application.IsQuitting);
    }
}
