/*
 * Checks how key changes fed between frames appear to components. KeyProbe notes held, pressed and
 * released for F5 in each update, so every list entry stands for one frame.
 */
namespace CampKeeper.Engine.Tests.Input;

public class InputTests
{
    sealed class KeyProbe : Component
    {
        public readonly List<(bool Held, bool Pressed, bool Released)> Frames = new();

        protected internal override void Update() =>
            Frames.Add((Engine.Input.IsKeyHeld(Key.F5), Engine.Input.WasKeyPressed(Key.F5), Engine.Input.WasKeyReleased(Key.F5)));
    }

    [Fact]
    public void A_press_and_a_release_each_count_for_the_one_frame_after_they_were_fed()
    {
        KeyProbe probe = null!;
        using var engine = new EngineFixture(scene => probe = scene.Create("probe").AddComponent<KeyProbe>());

        engine.Host.Input.SetKey(Key.F5, true);
        engine.Step(2);
        engine.Host.Input.SetKey(Key.F5, false);
        engine.Step(2);

        // Pressed is true only in the first frame after the key went down and released only in the
        // first after it came up, while held spans both frames in between.
        Assert.Equal([(true, true, false), (true, false, false), (false, false, true), (false, false, false)], probe.Frames);
    }

    [Fact]
    public void A_tap_between_two_frames_reads_as_pressed_and_released_without_being_held()
    {
        KeyProbe probe = null!;
        using var engine = new EngineFixture(scene => probe = scene.Create("probe").AddComponent<KeyProbe>());

        engine.Host.Input.TapKey(Key.F5);
        engine.Step(2);

        // Both changes happened before the frame, so the key is already up when it is read. The
        // two edges are still reported, so a quick tap is not lost.
        Assert.Equal([(false, true, true), (false, false, false)], probe.Frames);
    }
}
