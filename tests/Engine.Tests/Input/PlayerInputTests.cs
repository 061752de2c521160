/*
 * Feeds keys, a gamepad stick and a pointer into the engine's input and checks what the on-screen
 * stick and a button make of them. Camp builds the shared scene; a test then sets device state on
 * Host.Input, calls Step so that the frame picks it up, and reads the stick's direction or counts
 * clicks. Nothing reaches the stick until a step has run, so each change of input is followed by
 * one.
 */
using System.Numerics;
using CampKeeper.Engine.Tests.UI;

namespace CampKeeper.Engine.Tests.Input;

/// <summary>The devices as fed before a frame, reaching the on-screen stick and the buttons as the step begins.</summary>
public class PlayerInputTests
{
    // a stick over the lower half of the screen, and a button in its top-left corner
    static (EngineFixture Engine, Joystick Stick, Button Button) Camp()
    {
        // Both are assigned by the scene callback, which has run by the time the fixture is
        // constructed, so they are set when the tuple is returned.
        Joystick stick = null!;
        Button button = null!;
        var engine = new EngineFixture(scene =>
        {
            var canvas = UITestScene.AddCanvas(scene).Transform;
            // The handle range is the drag distance of a full lean: with 100, a drag of 50 gives
            // 0.5.
            stick = UITestScene.AddBox(canvas, "stick area", 0, 360, 1280, 360).AddComponent(new Joystick { HandleRange = 100f });
            // The button covers x 0 to 200 and y 360 to 440, so (100, 400) hits it and (600, 500)
            // meets only the stick's area.
            button = UITestScene.AddButton(canvas, "button", 0, 360, 200, 80);
        });
        return (engine, stick, button);
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]                 // the arrows walk beside the bound keys
    [InlineData(new[] { Key.D, Key.Up }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]              // opposite keys cancel
    [InlineData(new[] { Key.F5 }, 0f, 0f)]
    public void The_walking_keys_and_the_arrows_lean_the_stick(Key[] held, float x, float y)
    {
        var (engine, stick, _) = Camp();
        using var _ = engine;
        foreach (var key in held) engine.Host.Input.SetKey(key, true);
        engine.Step();
        // Two keys at right angles give 0.7071 on each axis, a lean of length 1, so walking
        // diagonally is no faster. The comparer allows for rounding.
        Assert.Equal(new Vector2(x, y), stick.Direction, new Vector2Comparer(1e-5f));

        // Releasing the keys must bring the stick back to zero at the next step, with no lean left
        // over.
        foreach (var key in held) engine.Host.Input.SetKey(key, false);
        engine.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_walking_key_bound_elsewhere_walks_and_the_old_one_no_longer_does()
    {
        var (engine, stick, _) = Camp();
        using var _ = engine;
        KeyBindings.Bind(KeyAction.WalkUp, Key.I);

        engine.Host.Input.SetKey(Key.W, true);
        engine.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
        engine.Host.Input.SetKey(Key.I, true);
        engine.Step();
        Assert.Equal(new Vector2(0, 1), stick.Direction);
    }

    [Fact]
    public void The_gamepad_stick_leans_it_and_a_held_key_takes_over_from_a_weaker_lean()
    {
        var (engine, stick, _) = Camp();
        using var _ = engine;
        engine.Host.Input.GamepadStick = new Vector2(0f, -0.5f);
        engine.Step();
        Assert.Equal(new Vector2(0f, -0.5f), stick.Direction);

        engine.Host.Input.SetKey(Key.D, true);
        engine.Step();
        // The key's full lean replaces the gamepad's half lean. If the two were added, y would
        // still be -0.5.
        Assert.Equal(new Vector2(1f, 0f), stick.Direction);
    }

    [Fact]
    public void A_press_off_the_buttons_drags_the_stick_and_a_press_on_one_clicks_it_instead()
    {
        var (engine, stick, button) = Camp();
        using var _ = engine;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var mouse = engine.Host.Input;

        mouse.PointerPosition = new Vector2(600, 500);
        mouse.SetPointerButton(PointerButton.Left, true);
        engine.Step();
        // The press and the move need a step each: the first fixes the stick's base at (600, 500),
        // the second measures the drag from there, 50 / 100 = 0.5 to the right.
        mouse.PointerPosition = new Vector2(650, 500);
        engine.Step();
        Assert.True(stick.IsVisible);
        Assert.Equal(new Vector2(600, 500), stick.BasePosition);
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);

        mouse.SetPointerButton(PointerButton.Left, false);
        engine.Step();
        Assert.False(stick.IsVisible);
        Assert.Equal(Vector2.Zero, stick.Direction);

        mouse.PointerPosition = new Vector2(100, 400);   // on the button, which lies over the stick's area
        mouse.SetPointerButton(PointerButton.Left, true);
        engine.Step();
        Assert.False(stick.IsVisible);
        // Press and release are fed in separate steps, so the button sees both halves of the
        // click.
        mouse.SetPointerButton(PointerButton.Left, false);
        engine.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_failing_click_is_counted_as_a_fault_of_the_frame_and_not_thrown_out_of_the_step()
    {
        var (engine, _, button) = Camp();
        using var _ = engine;
        // Must be set before the fixture is disposed, since its Dispose throws on any fault that
        // was not announced.
        engine.FaultsExpected = true;
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken button"));
        var mouse = engine.Host.Input;
        mouse.PointerPosition = new Vector2(100, 400);
        mouse.SetPointerButton(PointerButton.Left, true);
        engine.Step();
        mouse.SetPointerButton(PointerButton.Left, false);
        engine.Step();   // it would throw out of the step

        Assert.Equal(1, engine.Host.Faults.Count);
    }
}
