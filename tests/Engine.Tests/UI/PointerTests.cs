using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public class PointerTests : UITest
{
    private static readonly Vector2 Middle = new(1080, 540);

    [Fact]
    public void A_drag_ends_before_the_release_which_goes_to_what_was_pressed()
    {
        var pad = Show("size: 200").Add<Recorder>();

        PressAt(Middle);
        ReleaseAt(Middle + new Vector2(3, 0));
        PressAt(Middle);
        ReleaseAt(new(10, 540));

        Assert.Equal("press0 release0 click0 press0 begin0 drag0:-1070 end0 release0", pad.Heard);
    }

    [Fact]
    public void Virtual_pointers_work_side_by_side_while_the_captured_mouse_is_ignored()
    {
        var pad = Show("size: 200").Add<Recorder>();
        var (aim, fire) = (Input.NewPointer(), Input.NewPointer());
        PressAt(Middle);
        Input.IsCursorCaptured = true;
        ReleaseAt(Middle);
        PressAt(Middle);

        aim.TryPress(pad);
        fire.TryPress(pad);
        aim.MoveBy(new(1, 0));
        fire.Release();

        Assert.Equal("press0 release0 press1 press2 begin1 drag1:1 release2 click2", pad.Heard);
    }

    [Theory]
    [InlineData("{}", "{ fill: ink, text: x }", true)]
    [InlineData("{}", "{ fill: ink, blocks: true }", false)]
    [InlineData("{}", "{ panel: ink, alpha: { blocksPointer: false } }", true)]
    [InlineData("{ Canvas: { order: 1 } }", "{ panel: ink }", true)]
    [InlineData("{ alpha: { isInteractable: false } }", "{}", false)]
    [InlineData("{ clip: true, size: 20, pos: [100, 0] }", "{}", false)]
    public void A_button_is_clicked_only_when_nothing_forbids_it(string holder, string cover, bool isClicked)
    {
        Show($"children: {{ holder: {holder}, cover: {cover} }}");
        var button = Assets.Instantiate("Kit/Button", Node("holder").Transform).Require<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        PressAt(Middle);
        ReleaseAt(Middle);
        var finger = Input.NewPointer();
        finger.Press(Middle);
        finger.Release();

        Assert.Equal(isClicked ? 2 : 0, clicks);
    }

    // What the first click of a double click does: nothing, open another button where it stood, or hide and show
    // itself again as a panel does for its next state. Only a button that stayed takes the second press.
    [Theory]
    [InlineData("stays", "first first", "first first first first")]
    [InlineData("opens another", "first", "first second second")]
    [InlineData("shows itself again", "first", "first first first")]
    public void A_button_that_appears_under_a_double_click_takes_none_of_it_but_a_later_click(
        string firstClick,
        string doubleClicked,
        string clickedLater
    )
    {
        Show(
            "children: { first: { use: Kit/Button, size: 200 }, second: { use: Kit/Button, size: 200, active: false } }"
        );
        var (first, second) = (Node("first").Require<Button>(), Node("second").Require<Button>());
        List<string> clicks = [];
        first.Clicked += () =>
        {
            clicks.Add("first");
            if (firstClick == "opens another")
                second.Owner.SetActive(true);
            else if (firstClick == "shows itself again")
            {
                first.Owner.SetActive(false);
                first.Owner.SetActive(true);
            }
        };
        second.Clicked += () => clicks.Add("second");

        DoubleClickAt(Middle);
        Assert.Equal(doubleClicked, string.Join(' ', clicks));

        // A press a moment later, or of a key's virtual pointer at once, is meant for what is there.
        StepSeconds(0.6f);
        PressAt(Middle);
        ReleaseAt(Middle);
        var finger = Input.NewPointer();
        finger.Press(Middle);
        finger.Release();
        Assert.Equal(clickedLater, string.Join(' ', clicks));
    }

    [Fact]
    public void A_double_click_heard_after_the_window_hung_over_its_first_click_is_still_one()
    {
        var clicks = ShowAButtonThatShowsAnother();

        PressAt(Middle);
        ReleaseAt(Middle);
        // The second click comes while a frame takes two seconds, and is heard at the next.
        Clock.Advance(TimeSpan.FromSeconds(2));
        PressAt(Middle);
        ReleaseAt(Middle);
        Assert.Equal(0, clicks());
    }

    // A list that redraws after a claim shows its row again, or makes a new one in its place (the old one destroyed, or
    // parked and taken again from a pool). A calm hand's clicks on it each count, at a quick frame rate or a slow one; a
    // hand that hammers it loses a double click's second press where the row had not been seen redrawn.
    [Theory]
    [InlineData("shows itself again", 0.4f, 1 / 60f, 5)]
    [InlineData("is made again", 0.4f, 1 / 60f, 5)]
    [InlineData("shows itself again", 0.4f, 1 / 20f, 5)]
    [InlineData("is made again", 0.4f, 1 / 20f, 5)]
    [InlineData("shows itself again", 0.1f, 1 / 60f, 3)]
    [InlineData("is made again", 0.1f, 1 / 20f, 3)]
    public void Each_calm_click_on_a_button_that_its_click_redraws_counts(
        string redraw,
        float apart,
        float frameSeconds,
        int counted
    )
    {
        Show("children: { row: { use: Kit/Button, size: 200 } }");
        var clicks = 0;
        void Listen(Button row) =>
            row.Clicked += () =>
            {
                clicks++;
                if (redraw == "shows itself again")
                {
                    row.Owner.SetActive(false);
                    row.Owner.SetActive(true);
                    return;
                }
                var parent = row.Owner.Transform.Parent!;
                row.Owner.Destroy();
                var again = Assets.Instantiate("Kit/Button", parent).Require<Button>();
                again.Owner.Name = "row";
                again.Rect().SizeDelta = new(200, 200);
                Listen(again);
            };
        Listen(Node("row").Require<Button>());

        ClickOverFrames(frameSeconds, [0, apart, 2 * apart, 3 * apart, 4 * apart]);

        Assert.Equal(counted, clicks);
    }

    // On a slow machine a click is heard as the frame after it was made begins, so a double click's two presses may be
    // heard further apart than they were made: the first late in a frame, the second early in one.
    [Theory]
    [InlineData(0.3f, 0.26f)]
    [InlineData(0.35f, 0.3f)]
    [InlineData(0.4f, 0.3f)]
    [InlineData(0.2f, 1 / 60f)]
    public void A_double_click_over_slow_frames_leaves_what_its_first_click_opened(float apart, float frameSeconds)
    {
        var clicks = ShowAButtonThatShowsAnother();

        var late = frameSeconds * 0.95f;
        ClickOverFrames(frameSeconds, [late, late + apart]);
        Assert.Equal(0, clicks());

        ClickOverFrames(frameSeconds, [0.6f]);
        Assert.Equal(1, clicks());
    }

    // A steady hand clicking on where a dialog opens under the pointer: a press of the quick series that opened it is
    // lost only while the dialog has not been seen for a hand's answer to the eye, at any frame rate, and a triple
    // click's third press, a new click's first, as well as a double click's second. Over frames of 0.3 s the third
    // press is heard in the frame after the one that first drew the dialog, and may have been made at its start.
    [Theory]
    [InlineData(0.4f, 1 / 60f, 5, 4)]
    [InlineData(0.4f, 0.3f, 5, 2)]
    [InlineData(0.25f, 1 / 60f, 2, 1)]
    [InlineData(0.35f, 1 / 20f, 2, 1)]
    [InlineData(0.1f, 1 / 60f, 2, 0)]
    [InlineData(0.1f, 1 / 60f, 3, 0)]
    [InlineData(0.08f, 0.05f, 3, 0)]
    [InlineData(0.1f, 1 / 60f, 4, 1)]
    public void A_steady_hand_reaches_what_its_first_click_opened_once_it_could_be_seen(
        float apart,
        float frameSeconds,
        int presses,
        int counted
    )
    {
        var clicks = ShowAButtonThatShowsAnother();

        ClickOverFrames(frameSeconds, [.. Enumerable.Range(0, presses).Select(press => press * apart)]);

        Assert.Equal(counted, clicks());
    }

    [Fact]
    public void A_tap_within_one_frame_is_seen_for_one_frame_and_lost_focus_lets_go()
    {
        Input.Feed.KeyDown(Key.R);
        Input.Feed.KeyUp(Key.R);
        Input.Feed.KeyDown(Key.E);
        Step();
        Assert.True(Input.WasPressed(Key.R) && Input.WasReleased(Key.R) && !Input.IsDown(Key.R));

        Input.Feed.KeyDown(Key.E);
        Input.Feed.ReleaseAll();
        Step();
        Assert.False(Input.WasPressed(Key.R) || Input.WasPressed(Key.E) || Input.IsDown(Key.E));
    }

    // Shows a button that shows a second, hidden one when clicked, and gives how often the second has been clicked.
    private Func<int> ShowAButtonThatShowsAnother()
    {
        Show(
            "children: { first: { use: Kit/Button, size: 200 }, second: { use: Kit/Button, size: 200, active: false } }"
        );
        var (first, second) = (Node("first").Require<Button>(), Node("second").Require<Button>());
        var clicks = 0;
        first.Clicked += () => second.Owner.SetActive(true);
        second.Clicked += () => clicks++;
        return () => clicks;
    }

    // Clicks made at these seconds from now, each press and release between two frames that each take so long, and
    // each heard as the next frame begins.
    private void ClickOverFrames(float frameSeconds, float[] madeAt)
    {
        var frameEnds = frameSeconds;
        foreach (var made in madeAt)
        {
            for (; frameEnds <= made; frameEnds += frameSeconds)
                SlowFrame(frameSeconds);
            Input.Feed.MoveMouseTo(Middle);
            Input.Feed.ButtonDown(MouseButton.Left);
            Input.Feed.ButtonUp(MouseButton.Left);
        }
        SlowFrame(frameSeconds);
    }

    private void SlowFrame(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step();
    }

    // A quick hand's double click: the second press a tenth of a second after the first release.
    private void DoubleClickAt(Vector2 point)
    {
        PressAt(point);
        ReleaseAt(point);
        Step(5);
        PressAt(point);
        ReleaseAt(point);
    }

    private sealed class Recorder : Component, IPressHandler, IDragHandler, IClickHandler
    {
        private readonly List<string> _heard = [];

        public string Heard => string.Join(' ', _heard);

        public void OnPress(PointerEvent e) => _heard.Add($"press{e.PointerId}");

        public void OnRelease(PointerEvent e) => _heard.Add($"release{e.PointerId}");

        public void OnClick(PointerEvent e) => _heard.Add($"click{e.PointerId}");

        public void OnBeginDrag(PointerEvent e) => _heard.Add($"begin{e.PointerId}");

        public void OnDrag(PointerEvent e) => _heard.Add($"drag{e.PointerId}:{e.Delta.X}");

        public void OnEndDrag(PointerEvent e) => _heard.Add($"end{e.PointerId}");
    }
}
