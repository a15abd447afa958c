/*
 * Drives the kit's tabs, slider, list and input field with simulated pointer and keyboard input
 * and checks the values and events that follow. Each test shows a small YAML layout, finds nodes
 * by name and then feeds input, by helpers such as Click and Tap or straight through Input.Feed.
 */
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public class ControlTests : UITest
{
    [Fact]
    public void One_tab_is_on_and_clicking_it_again_changes_nothing()
    {
        Show("{ use: Kit/Tabs, children: { a: { use: Kit/Tab, on: true }, b: { use: Kit/Tab } } }");
        var (a, b) = (Node("a").Require<Toggle>(), Node("b").Require<Toggle>());
        List<string> changes = [];
        // The listeners join after Show, so only the clicks are recorded: the old tab goes off
        // before the new one comes on.
        a.ValueChanged += on => changes.Add($"a {on}");
        b.ValueChanged += on => changes.Add($"b {on}");

        Click("b");
        Click("b");

        Assert.Equal(["a False", "b True"], changes);
        Assert.True(b.OnLook!.IsActive && !a.OnLook!.IsActive);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_limits()
    {
        var slider = Show("{ use: Kit/Slider, value: 70, min: 50, max: 150 }").Require<Slider>();
        var track = Node("track").ScreenRect;
        // (70 - 50) / (150 - 50) = 0.2; likewise a press three quarters along gives 50 + 75 = 125.
        Assert.Equal(0.2f, slider.Fraction, 3);

        PressAt(track.At(new(0.75f, 0.5f)));
        Assert.Equal(125, slider.Value, 1e-2);
        Assert.Equal(track.At(new(0.75f)).X, Node("handle").ScreenCentre.X, 1e-2);

        ReleaseAt(Vector2.Zero);
        // The limit must apply to the stored value: 500 less stops at 50, so that adding 1 gives
        // 51.
        slider.Value -= 500;
        slider.Value += 1;
        Assert.Equal(51, slider.Value);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_drag_without_clicking_and_comes_to_rest_at_its_end()
    {
        var list = Show("{ use: Kit/List, size: 500, children: { row$n: { use: Kit/Button, repeat: 10 } } }")
            .Require<ScrollView>();
        var clicks = 0;
        list.GetAllInChildren<Button>().ForEach(button => button.Clicked += () => clicks++);
        Assert.Equal(1, list.VerticalPosition, 3);

        // The press lands on a button, but moving 300 makes it a drag, so the release must not
        // click. Three seconds let the list come to rest at 0, its end; 1 is its top.
        PressAt(Node("row4").ScreenCentre);
        Input.Feed.MoveMouseBy(new(0, 300));
        Step();
        ReleaseAt(Input.MousePosition);
        StepSeconds(3);
        Assert.Equal(0, clicks);
        Assert.Equal(0, list.VerticalPosition, 3);

        Input.Feed.TurnWheel(1);
        StepSeconds(1);
        // Position times overflow is the distance from the end: one notch goes 160 back up.
        Assert.Equal(160, list.VerticalPosition * list.Overflow.Y, 0.1);

        list.ScrollTo(Node("row2"));
        Assert.Equal(list.Rect.ScreenRect.Top, Node("row2").ScreenRect.Top, 0.1);
        Click("row2");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_field_edits_pastes_within_its_limit_and_keeps_escape_to_itself()
    {
        var field = Show("children: { code: { use: Kit/Input, limit: 10 } }").GetInChildren<InputField>()!;
        string? ended = null;
        field.EditEnded += text => ended = text;
        Input.Feed.Type("unheard");
        Click("code");

        // Left steps to before c, Backspace takes the whole emoji, which is two chars in .NET, and
        // Delete at the start takes the opening bracket.
        Input.Feed.Type("<b>a😀c");
        Tap(Key.Left, Key.Backspace, Key.Home, Key.Delete);
        Assert.Equal("b>ac", field.Text);

        // Four characters leave room for six: the line break is dropped and the 7 no longer fits.
        // With Control held, V pastes, A selects everything and C copies it back.
        Input.Clipboard = "12\n34567";
        Input.Feed.KeyDown(Key.Control);
        Tap(Key.V, Key.A, Key.C);
        Assert.Equal("123456b>ac", Input.Clipboard);

        Tap(Key.Escape);
        Assert.Equal("123456b>ac", ended);
        Assert.False(Input.WasPressed(Key.Escape) || Input.IsTyping);
    }

    [Fact]
    public void A_field_with_the_keyboard_keeps_its_keys_from_the_game_behind_it()
    {
        var field = Show("children: { name: { use: Kit/Input, limit: 20 } }").GetInChildren<InputField>()!;
        Click("name");
        Input.Feed.KeyDown(Key.Space);
        Input.Feed.KeyDown(Key.T);
        Input.Feed.Type(" t");
        // Shift types nothing by itself, so the game still sees it while Space and T are held
        // back.
        Input.Feed.KeyDown(Key.Shift);
        Step();
        Assert.Equal(" t", field.Text);
        Assert.False(Input.WasPressed(Key.Space) || Input.IsDown(Key.T), "a typed key reached the game");
        Assert.True(Input.IsDown(Key.Shift));

        Tap(Key.Enter);
        // Both keys go up first, so that the tap of T counts as a new press.
        Input.Feed.KeyUp(Key.Space);
        Input.Feed.KeyUp(Key.T);
        Tap(Key.T);
        Assert.True(Input.WasPressed(Key.T), "the game has its keys back once the field lets go");
    }

    private void Tap(params Key[] keys)
    {
        // All the keys go down and up in the given order before the single step, so one frame has
        // to handle the whole series.
        foreach (var key in keys)
        {
            Input.Feed.KeyDown(key);
            Input.Feed.KeyUp(key);
        }
        Step();
    }
}
