/*
 * Checks the on-screen Joystick: where its base and handle go under a press, how axes snap, and
 * how touch, keyboard and gamepad combine into one Direction. The tests call PointerDown,
 * PointerDrag and PointerUp in that order and read the result straight after, without stepping the
 * engine. Positions are in pixels with y down, while Direction has y up and a length of at most 1.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>
    /// The engine is handed back with the stick so that the test can dispose it. A HandleRange of
    /// 100 makes a drag of 50 pixels read as 0.5.
    /// </summary>
    static (EngineFixture engine, Joystick stick) StickScene()
    {
        Joystick stick = null!;
        var engine = new EngineFixture(scene => stick = scene.Create("stick").AddComponent(new Joystick { HandleRange = 100f }));
        return (engine, stick);
    }

    [Fact]
    public void The_base_appears_where_the_press_starts_and_the_handle_stays_within_range()
    {
        var (engine, stick) = StickScene();
        using var _ = engine;
        Assert.False(stick.IsVisible);

        stick.PointerDown(new Vector2(300, 500));
        stick.PointerDrag(new Vector2(350, 500));
        Assert.True(stick.IsVisible);
        Assert.Equal(new Vector2(300, 500), stick.BasePosition);
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);

        // The drag is 400 pixels above the base, so the handle is held 100 above it, at y 400, and
        // Direction is a full 1 upwards.
        stick.PointerDrag(new Vector2(300, 100));   // far above: the handle stops at the range
        Assert.Equal(new Vector2(300, 400), stick.HandlePosition);
        Assert.Equal(new Vector2(0f, 1f), stick.Direction);

        stick.PointerUp();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsVisible);
    }

    /// <summary>
    /// With both axes snapping, a drag of (30, -80) leans about 20.6 degrees off vertical, so x
    /// drops to 0. With x alone, (40, -80) leans about 26.6 degrees and x goes to 1, while y keeps
    /// its 0.8.
    /// </summary>
    [Theory]
    [InlineData(false, false, 30f, -80f, 0.3f, 0.8f)]
    [InlineData(true, false, 40f, -80f, 1f, 0.8f)]
    [InlineData(false, true, 30f, -80f, 0.3f, 1f)]
    [InlineData(true, true, 30f, -80f, 0f, 1f)]      // leaning less than 22.5 degrees off vertical
    [InlineData(true, true, -50f, 50f, -1f, -1f)]    // a diagonal snaps on both axes
    [InlineData(true, true, 5f, 0f, 1f, 0f)]         // a small push still snaps fully
    public void Snapping_rounds_each_axis_on_its_own(bool snapX, bool snapY, float dragX, float dragY, float horizontal, float vertical)
    {
        var (engine, stick) = StickScene();
        using var _ = engine;
        stick.SnapX = snapX;
        stick.SnapY = snapY;

        stick.PointerDown(new Vector2(400, 400));
        stick.PointerDrag(new Vector2(400 + dragX, 400 + dragY));

        Assert.Equal(horizontal, stick.Horizontal, 1e-5f);
        Assert.Equal(vertical, stick.Vertical, 1e-5f);
    }

    [Fact]
    public void Keys_give_normalised_diagonals_and_the_strongest_input_wins()
    {
        var (engine, stick) = StickScene();
        using var _ = engine;

        stick.SetKeyboardAxis(new Vector2(1f, 1f));
        Assert.Equal(new Vector2(MathF.Sqrt(0.5f)), stick.Direction, new Vector2Comparer(1e-5f));

        // The drag is worth 0.2 against the keys' 1, so it only shows once the keys are let go,
        // with the press still held.
        stick.PointerDown(new Vector2(400, 400));
        stick.PointerDrag(new Vector2(380, 400));   // a weak drag loses to the keys
        Assert.True(stick.Horizontal > 0f);
        stick.SetKeyboardAxis(Vector2.Zero);
        Assert.Equal(-0.2f, stick.Horizontal, 1e-5f);
        stick.SetGamepadAxis(new Vector2(0f, -0.9f));
        Assert.Equal(new Vector2(0f, -0.9f), stick.Direction);

        // The strongest input is 0.9 long, under the dead zone, so nothing gets through.
        stick.DeadZone = 0.95f;
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_stick_with_a_box_only_takes_presses_inside_it()
    {
        Joystick stick = null!;
        using var engine = new EngineFixture(scene =>
        {
            var area = UITestScene.AddBox(UITestScene.AddCanvas(scene).Transform, "area", 0, 360, 640, 360);
            stick = area.AddComponent<Joystick>();
        });

        // The box spans x 0 to 640 and y 360 to 720. A press at x 900 is refused and must leave
        // the stick unpressed.
        Assert.False(stick.PointerDown(new Vector2(900, 600)));
        Assert.False(stick.IsPressed);
        Assert.True(stick.PointerDown(new Vector2(200, 600)));
        Assert.Equal([stick], UIRegistry.Joysticks.ToArray());
    }
}
