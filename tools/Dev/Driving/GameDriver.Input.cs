using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev;

public sealed partial class GameDriver
{
    private const int DragFrames = 10;

    // A tenth of a second from the first release to the second press: a quick hand's double click.
    private const int DoubleClickGapFrames = 6;

    /// <summary>The keyboard and mouse, for moves that the methods here lack. They act on the next step.</summary>
    public InputFeed Devices => Input.Feed;

    /// <summary>
    /// Waits until a widget at the path is still and uncovered, then clicks it with the mouse; one that cannot be
    /// pressed (locked, greyed) fails the click at once, since the press would do nothing.
    /// </summary>
    public void Click(string path, float seconds = 10) =>
        ClickAt(Pressable(Reach(() => FindAll(path), $"'{path}'", seconds), $"'{path}'"));

    public void Click(SceneObject widget, float seconds = 10) =>
        ClickAt(Pressable(Reach(() => [widget], widget.ToString(), seconds), widget.ToString()));

    public void Click(Component widget, float seconds = 10) => Click(widget.Owner, seconds);

    /// <summary>
    /// Clicks the label that shows this text, and so the button that it is on. An English text of the tables is also
    /// found in the language in use, so that a script or a stage plays in every language.
    /// </summary>
    public void ClickText(string text, float seconds = 10)
    {
        string[] texts = [text, .. InLanguage(text)];
        ClickAt(
            Pressable(
                Reach(
                    () =>
                        texts
                            .SelectMany(LabelsShowing)
                            .Select(label => label.GetInParent<Control>()?.Owner ?? label.Owner),
                    $"the text '{text}'",
                    seconds
                ),
                $"the text '{text}'"
            )
        );
    }

    private static IEnumerable<string> InLanguage(string english)
    {
        var texts = LanguageController.Instance;
        if (texts.currentLanguage is null or LanguageController.SourceLanguage)
            return [];
        var table =
            Newtonsoft.Json.JsonConvert.DeserializeObject<LanguageText[]>(
                Assets.Find<TextAsset>("Language/" + LanguageController.SourceLanguage)?.Text ?? "[]"
            ) ?? [];
        return table
            .Where(entry => entry.ID != null && string.Equals(entry.text, english, StringComparison.OrdinalIgnoreCase))
            .Select(entry => texts.GetContent(entry.ID));
    }

    public void ClickAt(Vector2 screenPoint)
    {
        WaitOutDoubleClick(screenPoint, () => Step());
        Devices.MoveMouseTo(screenPoint);
        Press(MouseButton.Left);
    }

    /// <summary>
    /// Clicks a widget twice as a player's double click does: the second press a tenth of a second after the first
    /// release, where the first one was, whatever the first click has put there meanwhile.
    /// </summary>
    public void DoubleClick(string path, float seconds = 10)
    {
        Devices.MoveMouseTo(Reach(() => FindAll(path), $"'{path}'", seconds));
        Press(MouseButton.Left);
        Step(DoubleClickGapFrames - 1);
        Press(MouseButton.Left);
    }

    public void DoubleClick(Component widget, float seconds = 10)
    {
        Devices.MoveMouseTo(Reach(() => [widget.Owner], widget.ToString()!, seconds));
        Press(MouseButton.Left);
        Step(DoubleClickGapFrames - 1);
        Press(MouseButton.Left);
    }

    public void Hover(string path, float seconds = 10)
    {
        Devices.MoveMouseTo(Reach(() => FindAll(path), $"'{path}'", seconds));
        Step();
    }

    /// <summary>Drags from a widget's centre by so many pixels, y up.</summary>
    public void Drag(string path, Vector2 pixels)
    {
        Hover(path);
        Devices.ButtonDown(MouseButton.Left);
        for (var i = 0; i < DragFrames; i++)
            MoveMouse(pixels / DragFrames);
        Devices.ButtonUp(MouseButton.Left);
        Step();
    }

    public void Press(Key key, float seconds = 0)
    {
        Devices.KeyDown(key);
        Hold(seconds);
        Devices.KeyUp(key);
        Step();
    }

    public void Press(MouseButton button, float seconds = 0)
    {
        Devices.ButtonDown(button);
        Hold(seconds);
        Devices.ButtonUp(button);
        Step();
    }

    public void MoveMouse(Vector2 pixels)
    {
        Devices.MoveMouseBy(pixels);
        Step();
    }

    public void Wheel(float notches)
    {
        Devices.TurnWheel(notches);
        Step();
    }

    public void Type(string text)
    {
        Devices.Type(text);
        Step();
    }

    /// <summary>What the active labels at and below a node show, joined by spaces.</summary>
    public string TextOf(string path) =>
        string.Join(' ', Node(path).GetAllInChildren<TextLabel>().Select(label => label.ShownText));

    /// <summary>
    /// Whether any active label holds this text, in any case; "@key" stands for the text of that key in the language
    /// played, whatever its figures, so that a play waits for it in every language.
    /// </summary>
    public bool ShowsText(string text) => LabelShowing(text, _ => true) != null;

    /// <summary>The first active label that the filter takes and that holds the text, read as <see cref="ShowsText"/> reads it.</summary>
    public TextLabel? LabelShowing(string text, Func<TextLabel, bool> takes)
    {
        if (text is not ['@', .. var key])
            return Scenes
                .FindComponents<TextLabel>()
                .Find(label => takes(label) && label.ShownText.Contains(text, StringComparison.OrdinalIgnoreCase));
        var layout = LanguageController.Instance.Find(key) ?? throw Failure($"There is no text '{key}'.");
        string[] words =
        [
            .. System
                .Text.RegularExpressions.Regex.Split(layout, @"\{\d+(?::[^}]*)?\}")
                .Select(word => word.Trim())
                .Where(word => word.Length > 0),
        ];
        return Scenes.FindComponents<TextLabel>().Find(label => takes(label) && HoldsInTurn(label.ShownText, words));
    }

    // Whether the words stand in the text in their order, whatever stands between them (a layout's figures).
    private static bool HoldsInTurn(string text, string[] words)
    {
        var at = 0;
        foreach (var word in words)
        {
            var found = text.IndexOf(word, at, StringComparison.OrdinalIgnoreCase);
            if (found < 0)
                return false;
            at = found + word.Length;
        }
        return true;
    }

    private static IEnumerable<TextLabel> LabelsShowing(string text) =>
        Scenes
            .FindComponents<TextLabel>()
            .Where(label => label.ShownText.Equals(text, StringComparison.OrdinalIgnoreCase));

    // A person waits to see what the last click opened before clicking what stands there now; a press sooner would be
    // taken as the second of a double click and reach nothing.
    private void WaitOutDoubleClick(Vector2 screenPoint, Action step)
    {
        for (var frame = 0; frame < FramesIn(1) && UISystem.Current.IgnoresMousePressAt(screenPoint); frame++)
            step();
    }

    // What a click there would reach: a control that is not usable takes the press and does nothing with it, so a
    // click on it is no click, and the move that wanted it is told so rather than left waiting for what it opens.
    private Vector2 Pressable(Vector2 screenPoint, string what)
    {
        for (var node = UISystem.Current.HitTest(screenPoint); node is not null; node = node.Transform.Parent?.Owner)
        {
            // The click goes to every handler of the nearest node that has one; a tutorial's listens even beside a
            // button that is locked.
            Control? locked = null;
            var hears = false;
            foreach (var component in node.Components)
                if (component is IClickHandler && component.IsEnabled)
                {
                    if (component is Control { IsUsable: false } control && LooksLocked(control))
                        locked ??= control;
                    else
                        hears = true;
                }
            if (!hears && locked is not null)
                throw Failure($"{what} cannot be pressed: {locked.Owner} is not usable now.");
            if (hears || locked is not null)
                break;
        }
        return screenPoint;
    }

    // A chosen tab or option takes no click either, but shows itself chosen rather than greyed: a press on the page
    // that is open already leaves the player where he wanted to be.
    private static bool LooksLocked(Control control)
    {
        for (var node = control.Transform; node is not null; node = node.Parent)
            if (node.Owner.Get<AlphaGroup>() is { IsEnabled: true, IsInteractable: false })
                return true;
        return !control.IsInteractable && control.ShowsState && control.DisabledTint != Color.White;
    }

    private void Hold(float seconds) => Step(Math.Max(1, FramesIn(seconds)));

    // A window that is sliding in would move out from under the press, so the widget must hold still for a frame.
    private Vector2 Reach(Func<IEnumerable<SceneObject>> find, string what, float seconds)
    {
        const float StillPixels = 1;
        List<UIRect> widgets = [];
        Vector2? before = null;
        for (var framesLeft = Math.Max(2, FramesIn(seconds)); framesLeft > 0; framesLeft--)
        {
            widgets = [.. find().Select(node => node.Get<UIRect>()).OfType<UIRect>()];
            var centre = Input.IsCursorCaptured ? null : widgets.Find(widget => widget.IsReachable())?.ScreenCentre;
            if (centre is { } now && before is { } then && Vector2.Distance(now, then) < StillPixels)
                return now;
            before = centre;
            Step();
        }
        throw Failure($"Could not reach {what} in {seconds} s: {WhyUnreachable(widgets.FirstOrDefault())}.");
    }

    private static string WhyUnreachable(UIRect? widget) =>
        widget is not { Owner.IsActive: true } ? "no such widget is shown"
        : Input.IsCursorCaptured ? "the cursor is captured"
        : !UISystem.Current.AcceptsInput ? "the UI takes no input"
        : widget.IsReachable() ? "it keeps moving"
        : UISystem.Current.HitTest(widget.ScreenCentre) is { } cover ? $"a click there lands on {cover}"
        : "nothing there takes a click";
}
