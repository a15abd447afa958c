/*
 * Builds a canvas of its own, fills it with a UI template or with a grid of a folder's sprites,
 * and captures one picture. Stage returns false for a target that is neither, before it builds
 * anything. Otherwise it steps the frames, hovers a node if asked, captures, and destroys the
 * canvas.
 */
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev.Shots;

/// <summary>Pictures a UI template as it is written, without the game behind it, or every picture of a folder.</summary>
public sealed class WidgetShot : IShotTarget
{
    public string Usage =>
        "a UI template, without game data [--hover NODE] [--backdrop COLOUR] [--frames N]; or a folder of pictures, such as Icons";

    public int Order => 800;

    public bool Stage(ShotContext shot, string target)
    {
        var template = Assets.Find<Template>(target);
        // A folder is tried only when no template has that name. Declining one without sprites
        // also keeps the column count in AddPictures above zero, which the cell width is divided
        // by.
        if (template is null ? Assets.List<Sprite>(target).Count == 0 : !template.Root.Has<UIRect>())
            return false;

        if (Localisation.Current.Lookup is null)
            LanguageController.Instance.ChangeLanguage(LanguageController.SourceLanguage);
        var canvas = new SceneObject("Canvas").Add(new Canvas { Order = int.MinValue });
        canvas.Owner.Add(
            new Image
            {
                Color = Palette.Get(shot.Option("backdrop") ?? (template is null ? "panel" : "#7d8ea6")),
                Gradient = new(1, 0.8f, 0.66f),
            }
        );
        if (template is null)
            AddPictures(canvas.Transform, Assets.List<Sprite>(target));
        else
            template.Instantiate(canvas.Transform);
        shot.Step(shot.Option("frames", 20));
        if (shot.Option("hover") is { } name)
        {
            var node = canvas.Transform.FindDescendant(name) ?? throw new DriverException($"it has no node '{name}'");
            Input.Feed.MoveMouseTo(node.Rect().ScreenCentre);
            shot.Step();
            // A control lightens as it is painted.
            for (var frame = 0; frame < 10; frame++)
                UISystem.Current.Paint();
        }
        shot.Capture();
        canvas.Owner.DestroyNow();
        return true;
    }

    private static void AddPictures(Transform canvas, List<string> paths)
    {
        // Columns over rows should come near the screen's aspect, with cells almost square: 40
        // pictures at an aspect of 1.6 give the root of 64, so 8 columns and 5 rows. Rounding up
        // adds a column rather than a row that might not fit.
        var columns = (int)Math.Ceiling(Math.Sqrt(paths.Count * Screen.Aspect));
        var side = canvas.Rect().Width / columns;
        canvas.Owner.Add(new GridLayout { Columns = columns, Cell = new(side, side * 0.98f) });
        foreach (var path in paths)
        {
            var cell = new SceneObject(path, canvas).Transform;
            // The margin of 40 keeps the picture clear of its name, which is 36 high.
            new SceneObject("picture", cell)
                .Add(new Image { Sprite = Assets.Load<Sprite>(path) })
                .Rect.Stretch(new(8, 12, 8, 40));
            new SceneObject("name", cell)
                .Add(
                    new TextLabel
                    {
                        Text = Path.GetFileName(path),
                        FontSize = 22,
                        Align = Anchor.Center,
                    }
                )
                .Rect.Pin(Anchor.Bottom, new(side, 36));
        }
    }
}
