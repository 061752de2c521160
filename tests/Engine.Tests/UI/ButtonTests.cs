/*
 * Checks how buttons take clicks, from direct Click calls and from the pointer through UIInput.
 * Each test builds its canvases in the EngineFixture callback, which fills the local variables
 * before the constructor returns. UIInput.Pointer is fed a position and whether the pointer is
 * held, and a click comes out of a series of such calls, so their order matters.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void Click_raises_listeners_in_order_only_while_interactable_and_live()
    {
        Button button = null!;
        using var engine = new EngineFixture(scene => button = UITestScene.AddButton(UITestScene.AddCanvas(scene).Transform, "ok", 0, 0, 100, 40));
        var calls = new List<string>();
        Action second = () => calls.Add("second");
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(second);

        Assert.True(button.Click());
        button.OnClick.RemoveListener(second);
        button.Interactable = false;
        Assert.False(button.Click());
        Assert.Equal(ButtonState.Disabled, button.State);
        // Made interactable again so that the inactive object is the one reason left for the next
        // click to be refused.
        button.Interactable = true;
        button.GameObject.SetActive(false);
        Assert.False(button.Click());

        // Refused clicks must reach no listener, so the list holds the calls of the first click
        // alone.
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Hit_test_picks_the_last_drawn_target_and_a_covering_panel_blocks_buttons_below()
    {
        Button back = null!, front = null!;
        GameObject cover = null!;
        using var engine = new EngineFixture(scene =>
        {
            var canvas = UITestScene.AddCanvas(scene).Transform;
            // The back button covers 0 to 200 and the front one 100 to 300 on both axes, so they
            // share 100 to 200, where the one added later wins. The cover spans 250 to 350 and
            // overlaps the front button up to 300.
            back = UITestScene.AddButton(canvas, "back", 0, 0, 200, 200);
            front = UITestScene.AddButton(canvas, "front", 100, 100, 200, 200);
            var label = UITestScene.AddBox(front.Transform, "label", 0, 0, 50, 50).AddComponent<Text>();
            label.Value = "Go";
            cover = UITestScene.AddBox(UITestScene.AddCanvas(scene, "popup", sortOrder: 1).Transform, "cover", 250, 250, 100, 100);
            cover.AddComponent<Image>();
        });

        Assert.Same(back, UIInput.ButtonAt(new Vector2(50, 50)));
        Assert.Same(front, UIInput.ButtonAt(new Vector2(150, 150)));
        Assert.Same(front, UIInput.ButtonAt(new Vector2(110, 110)));   // the text lets the pointer through
        Assert.Null(UIInput.ButtonAt(new Vector2(275, 275)));          // the popup canvas draws above
        // An image without a button still counts as a target: it stops the pointer, though
        // ButtonAt finds nothing to click.
        Assert.True(UIInput.IsOverRaycastTarget(new Vector2(275, 275)));
        Assert.False(UIInput.IsOverRaycastTarget(new Vector2(900, 500)));

        cover.SetActive(false);
        // Once the cover is inactive it no longer blocks, and the same point reaches the front
        // button.
        Assert.Same(front, UIInput.ButtonAt(new Vector2(275, 275)));
    }

    [Fact]
    public void Pointer_clicks_when_pressed_and_released_on_the_same_interactable_button()
    {
        Button ok = null!, cancel = null!;
        using var engine = new EngineFixture(scene =>
        {
            var canvas = UITestScene.AddCanvas(scene).Transform;
            ok = UITestScene.AddButton(canvas, "ok", 0, 0, 100, 40);
            cancel = UITestScene.AddButton(canvas, "cancel", 200, 0, 100, 40);
        });
        int okClicks = 0, cancelClicks = 0;
        ok.OnClick.AddListener(() => okClicks++);
        cancel.OnClick.AddListener(() => cancelClicks++);
        var onOk = new Vector2(50, 20);
        var onCancel = new Vector2(250, 20);

        // Hovering without a press highlights the button, and the result is true because the
        // pointer is over the UI.
        Assert.True(UIInput.Pointer(onOk, held: false));
        Assert.Equal(ButtonState.Highlighted, ok.State);
        UIInput.Pointer(onOk, held: true);
        Assert.Equal(ButtonState.Pressed, ok.State);
        Assert.Equal(ok.PressedTint, ok.GetRequiredComponent<Image>().DisplayColor);
        // Release on the button that took the press: the single click counted at the end.
        UIInput.Pointer(onOk, held: false);

        UIInput.Pointer(onOk, held: true);        // dragged off before release: no click
        UIInput.Pointer(onCancel, held: true);
        // The release lands on cancel, which did not take the press, so neither button clicks.
        UIInput.Pointer(onCancel, held: false);

        cancel.Interactable = false;               // pressed while disabled: no click
        UIInput.Pointer(onCancel, held: true);
        UIInput.Pointer(onCancel, held: false);

        // Leaves all the UI, which returns false and lets ok fall back from its earlier states to
        // Normal; cancel stays Disabled wherever the pointer is.
        Assert.False(UIInput.Pointer(new Vector2(600, 600), held: false));
        Assert.Equal((1, 0), (okClicks, cancelClicks));
        Assert.Equal(ButtonState.Normal, ok.State);
        Assert.Equal(ButtonState.Disabled, cancel.State);
    }
}
