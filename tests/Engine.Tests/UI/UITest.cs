/*
 * Gives UI tests a canvas, templates written in place and a mouse. Show builds YAML under the
 * canvas and steps once, so that Node finds its nodes already laid out. Presses and releases go
 * through the input feed, and each steps the game once to take effect.
 */
using Windage.Engine.Content;
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

/// <summary>A canvas on a screen where one unit is one pixel, with the game's kit at hand.</summary>
public abstract class UITest : EngineTest
{
    private int _templates;

    protected UITest()
    {
        Screen.Resize(2160, 1080);
        Canvas = new SceneObject("Canvas").Add<Canvas>();
    }

    protected Canvas Canvas { get; }

    /// <summary>
    /// Adds up how far both corners are off, so a rectangle that is moved and one that is wrongly
    /// sized both fail.
    /// </summary>
    protected static void AssertRect(Rect expected, UIRect actual) =>
        Assert.True(
            Vector2.Distance(expected.Min, actual.ScreenRect.Min)
                + Vector2.Distance(expected.Max, actual.ScreenRect.Max)
                < 0.05f,
            $"Expected {actual.Owner} at {expected.Min} size {expected.Size}, but it is at {actual.ScreenRect.Min} size {actual.ScreenRect.Size}."
        );

    protected SceneObject Show(string yaml)
    {
        // The counter gives each template its own path, so one test can show several.
        var path = $"Test/Template{_templates++}";
        Runtime.Get<AssetStore>().Index.AddText($"{path}.yaml", yaml);
        var root = Assets.Instantiate(path, Canvas.Transform);
        Step();
        return root;
    }

    protected UIRect Node(string name) => Canvas.Transform.FindDescendant(name)!.Rect();

    protected void PressAt(Vector2 point)
    {
        Input.Feed.MoveMouseTo(point);
        Input.Feed.ButtonDown(MouseButton.Left);
        Step();
    }

    protected void ReleaseAt(Vector2 point)
    {
        Input.Feed.MoveMouseTo(point);
        Input.Feed.ButtonUp(MouseButton.Left);
        Step();
    }

    protected void Click(string name)
    {
        PressAt(Node(name).ScreenCentre);
        // The centre is looked up again, since the step after the press may have moved the node.
        ReleaseAt(Node(name).ScreenCentre);
    }
}
