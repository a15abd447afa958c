using System.Text;
using System.Text.RegularExpressions;
using FrameWork;
using Newtonsoft.Json;
using Windage.Engine.UI;
using Windage.Packer.Texts;

namespace Windage.Dev;

/// <summary>
/// What a player of one language would find wrong with the texts on screen: a text that shows in English because the
/// language lacks its key, English words that none of the language's texts has (a text built in code), a stand-in
/// for a missing key, a figure that the language does not write so, a text cut short at its smallest size, a text that
/// something of its window is drawn across, and a character that no installed face has.
/// </summary>
public sealed partial class TextAudit
{
    private const int ShortestFragment = 4;

    // The English texts that the language lacks, by their first word, so that a label is matched by its own words.
    private readonly Dictionary<string, List<(string Fragment, SourceText Text)>> _untranslated = [];
    private readonly HashSet<string> _englishWords = [];
    private readonly HashSet<string> _ownWords = [];
    private readonly Dictionary<(AuditKind, string), Finding> _findings = [];

    // A key is written as its keycap has it, in every language.
    private readonly HashSet<string> _keyNames = [.. Enum.GetValues<Key>().Select(DesktopOptions.NameOf)];

    private bool _isRead;

    /// <summary>The tables are read at the first look, inside a game, where the content is found.</summary>
    public TextAudit(string language)
    {
        Language = language;
        CountsEnglishWords = language != LanguageController.SourceLanguage;
    }

    private void ReadTables()
    {
        if (_isRead)
            return;
        _isRead = true;
        var language = Language;
        var isEnglish = !CountsEnglishWords;
        foreach (var text in TextSheets.Read())
        {
            var english = text.In(LanguageController.SourceLanguage);
            var own = text.ByLanguage.GetValueOrDefault(language, "");
            AddWords(_englishWords, english);
            AddWords(_ownWords, own);
            if (isEnglish || own != "" || english == "")
                continue;
            foreach (var fragment in Fragments(english))
                if (Words(fragment).FirstOrDefault() is { } first)
                    (_untranslated.TryGetValue(first, out var list) ? list : _untranslated[first] = []).Add(
                        (fragment, text)
                    );
        }
        // A fragment whose every word the language uses itself ("Boss", "VIP") proves nothing.
        foreach (var list in _untranslated.Values)
            list.RemoveAll(entry => Words(entry.Fragment).All(_ownWords.Contains));
    }

    public string Language { get; }

    /// <summary>English speaks for itself: only stand-ins, cuts and faces are looked for.</summary>
    private bool CountsEnglishWords { get; }

    public IEnumerable<Finding> Findings => _findings.Values;

    /// <summary>Writes the findings, for another run's audit to take in with <see cref="Merge"/>.</summary>
    public void Save(string path) =>
        File.WriteAllText(path, JsonConvert.SerializeObject(_findings.Values, Formatting.Indented));

    /// <summary>Takes in the findings that another run saved; a file that is missing or unreadable adds nothing.</summary>
    public void Merge(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            foreach (var found in JsonConvert.DeserializeObject<List<Finding>>(File.ReadAllText(path)) ?? [])
            foreach (var moment in found.Moments)
                Add(found.Kind, found.Subject, moment, found.Path, found.Detail);
            Looks++;
        }
        catch (JsonException failure)
        {
            Console.Error.WriteLine($"{path}: {failure.Message}");
        }
    }

    /// <summary>Forgets that a window could not be shown, once another try has shown it.</summary>
    public void Shown(string window) => _findings.Remove((AuditKind.NotShown, window));

    // A label shrinks its text to fit; one whose box the layout has crushed to under half its text's height shows the
    // text far smaller than the window means it. A long name that wraps and shrinks a little is left alone.
    private const float SqueezedShare = 0.5f;

    // The kit's smallest text. A label shrunk well below its own size and below this to fit is hard to read even when
    // it is whole, and one that is also cut short is both: each is said, so that the report names the window's want
    // of room as well as the cut. A label a little smaller than its size, a long name in a narrow cell, is left alone.
    private const float SmallestReadable = 26;
    private const float ShrunkShare = 0.8f;

    /// <summary>The windows that could not be shown.</summary>
    public List<string> NotShown =>
        [.. _findings.Values.Where(finding => finding.Kind == AuditKind.NotShown).Select(finding => finding.Subject)];

    /// <summary>How many moments had labels to look at.</summary>
    public int Looks { get; private set; }

    /// <summary>Notes a moment that could not be brought on screen at all.</summary>
    public void Failed(string where, string why) => Add(AuditKind.NotShown, where, where, "", why);

    public int CountOf(AuditKind kind) => _findings.Values.Count(finding => finding.Kind == kind);

    /// <summary>Looks at every label on screen now; <paramref name="where"/> names the moment, such as a picture.</summary>
    public void Look(string where)
    {
        ReadTables();
        var texts = LanguageController.Instance;
        Looks++;
        LookForCovers(where);
        LookForDwarfed(where);
        foreach (var label in Scenes.FindComponents<TextLabel>())
        {
            if (!IsOnScreen(label))
                continue;
            var shown = Plain().Replace(label.ShownText, " ");
            if (shown.Trim() == "")
                continue;
            var path = label.Owner.Transform.Path;
            if (LanguageController.ShowsMissing(shown))
                Add(AuditKind.MissingKey, shown.Trim(), where, path);
            if (ShownFigures.FaultIn(shown, texts.Shown) is { } figure)
                Add(AuditKind.Figure, shown.Trim(), where, path, figure);
            else if (
                label.IsUpperCase && ShownFigures.IsDurationInCapitals(shown, DurationUnits, Localisation.Current.Upper)
            )
                Add(
                    AuditKind.Figure,
                    shown.Trim(),
                    where,
                    path,
                    "a duration in capitals, as no other timer writes one"
                );
            if (label.IsCutShort)
                Add(AuditKind.CutShort, shown.Trim(), where, path);
            if (label.ShownScale < ShrunkShare && MathF.Round(label.FontSize * label.ShownScale) < SmallestReadable)
                Add(
                    AuditKind.Shrunk,
                    shown.Trim(),
                    where,
                    path,
                    $"{label.FontSize * label.ShownScale:0} of {label.FontSize:0} units"
                );
            if (!label.IsCutShort && label.Rect.Height < SqueezedShare * label.PreferredHeight)
                Add(
                    AuditKind.Squeezed,
                    shown.Trim(),
                    where,
                    path,
                    $"{label.Rect.Height:0} of {label.PreferredHeight:0} high"
                );
            foreach (var glyph in label.Glyphs)
                if (glyph.HasNoFace)
                    Add(
                        AuditKind.NoFace,
                        char.ConvertFromUtf32(glyph.CodePoint),
                        where,
                        path,
                        $"U+{glyph.CodePoint:X4}"
                    );
            if (label.IsLiteral || !CountsEnglishWords || IsLanguageName(label) || _keyNames.Contains(shown.Trim()))
                continue;
            if (UntranslatedIn(shown) is { } source)
                Add(AuditKind.InEnglish, source.Key, where, path, $"\"{source.In("English")}\" ({source.Where})");
            else if (ForeignWords(shown) is { Length: > 0 } words)
                Add(AuditKind.NotFromTables, shown.Trim(), where, path, words);
        }
    }

    // A label among like ones (the same node of repeated rows or cells of one window, at the same size) drawn at under this share of
    // their usual size reads as a mistake beside them, even when it is large enough to read on its own.
    private const float DwarfedShare = 0.8f;
    private const int FewestNeighbours = 2;

    /// <summary>
    /// Finds the labels of a list or a grid that shrank to fit far below the others of their kind: one key's name
    /// among the controls, one card's name among the cards.
    /// </summary>
    private void LookForDwarfed(string where)
    {
        var shown = Scenes
            .FindComponents<TextLabel>()
            .Where(label => IsOnScreen(label) && Plain().Replace(label.ShownText, " ").Trim() != "")
            .ToList();
        LookForDwarfedNeighbours(shown, where);
        var like = shown.GroupBy(label => (label.Owner.Name, label.FontSize, Window: WindowOf(label.Transform)));
        foreach (var kind in like)
        {
            var labels = kind.ToList();
            if (labels.Count <= FewestNeighbours)
                continue;
            var usual = labels.Select(label => label.ShownScale).Order().ElementAt(labels.Count / 2);
            foreach (var label in labels.Where(label => label.ShownScale < DwarfedShare * usual))
                Add(
                    AuditKind.Dwarfed,
                    Plain().Replace(label.ShownText, " ").Trim(),
                    where,
                    label.Owner.Transform.Path,
                    $"{label.FontSize * label.ShownScale:0} units beside {label.FontSize * usual:0}"
                );
        }
    }

    // Two labels are side by side when one layout places them both, in a row or a column that they share this much
    // of, with no more than this many of their lines' heights between them: the two buttons of a question, the offers
    // in a row beside the map, the heads of a table's columns.
    private const float SharedLine = 0.5f;
    private const float NeighbourGap = 6;

    // Beside each other the eye compares two labels at once, and one at under nine tenths of the other's size reads as
    // a different kind of text.
    private const float NeighbourShare = 0.9f;

    /// <summary>
    /// Finds the labels that shrank to fit far below a label of the same size beside them in their window, whatever
    /// their names: "Fight on" beside "Leave", "Free" beside "Tasks".
    /// </summary>
    private void LookForDwarfedNeighbours(List<TextLabel> labels, string where)
    {
        var placed = labels.ConvertAll(label =>
            (Label: label, Box: label.Rect.ScreenRect, Window: WindowOf(label.Transform))
        );
        for (var i = 0; i < placed.Count; i++)
        for (var j = i + 1; j < placed.Count; j++)
        {
            var (one, other) = (placed[i], placed[j]);
            if (
                one.Window != other.Window
                || one.Label.FontSize != other.Label.FontSize
                || IsWithin(one.Label.Transform, other.Label.Transform)
                || IsWithin(other.Label.Transform, one.Label.Transform)
                || !AreLaidOutTogether(one.Label.Transform, other.Label.Transform)
                || !AreSideBySide(one.Label, one.Box, other.Box)
            )
                continue;
            var (small, large) =
                one.Label.ShownScale < other.Label.ShownScale ? (one.Label, other.Label) : (other.Label, one.Label);
            // Shrinking goes in steps, and a label at nine tenths of its neighbour is at the limit, not short of it.
            if (MathF.Round(small.ShownScale / large.ShownScale, 2) >= NeighbourShare)
                continue;
            Add(
                AuditKind.Dwarfed,
                Plain().Replace(small.ShownText, " ").Trim(),
                where,
                small.Owner.Transform.Path,
                $"{small.FontSize * small.ShownScale:0} units beside {large.FontSize * large.ShownScale:0} of \"{Plain().Replace(large.ShownText, " ").Trim()}\""
            );
        }
    }

    // Whether the nearest node above both is a row, a column or a grid, which sets them out as one set of like things,
    // or holds them both itself, as a table's heads are placed side by side.
    private static bool AreLaidOutTogether(Transform one, Transform other)
    {
        if (one.Parent == other.Parent)
            return true;
        for (var above = one.Parent; above != null; above = above.Parent)
            if (IsWithin(other, above))
                return above.Owner.Get<LayoutGroup>() != null;
        return false;
    }

    // In a row or a column, near enough for the eye to take the two together.
    private static bool AreSideBySide(TextLabel label, Rect one, Rect other)
    {
        // The screen's size of a line of the labels' own size, unshrunk.
        var line = label.FontSize * (label.Rect.Height > 0 ? one.Height / label.Rect.Height : 1);
        var gap = NeighbourGap * line;
        var across = Math.Min(one.Max.X, other.Max.X) - Math.Max(one.Min.X, other.Min.X);
        var down = Math.Min(one.Max.Y, other.Max.Y) - Math.Max(one.Min.Y, other.Min.Y);
        return (down >= SharedLine * Math.Min(one.Height, other.Height) && -across <= gap)
            || (across >= SharedLine * Math.Min(one.Width, other.Width) && -down <= gap);
    }

    // A graphic this faint, or one that adds its light, leaves the text beneath it readable.
    private const float OpaqueEnough = 0.35f;

    // A graphic over the whole of a text and this many times its size is a cover over a part of the window (a lock, a
    // dimming veil), drawn so on purpose; one of about the text's own size over it is a badge on a price.
    private const float CoverShare = 3;

    // The share of a line's height that its letters fill, about its middle: a rule along the line's edge touches none.
    private const float InkHeight = 0.6f;
    private const float InkWidth = 0.8f;

    /// <summary>
    /// Finds the texts that something of the same window drawn after them lies across: a divider, a bar, a marker, a
    /// badge or another text. No size of the text mends that, so the shrink-to-fit and the cut-short report miss it.
    /// </summary>
    private void LookForCovers(string where)
    {
        var drawn = UISystem.Current.DrawnInOrder();
        var face = FigureFace();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Graphic is not TextLabel label || !IsOnScreen(label) || drawn[i].Opacity < OpaqueEnough)
                continue;
            var shown = Plain().Replace(label.ShownText, " ").Trim();
            var ink = Ink(label, drawn[i].Clip);
            if (shown == "" || ink.Count == 0)
                continue;
            if (CoverOver(drawn, i, shown, ink, face) is { } cover)
                Add(AuditKind.Covered, shown, where, label.Owner.Transform.Path, cover);
        }
    }

    /// <summary>
    /// What of its window lies across the text drawn at <paramref name="labelAt"/>, as the report says it, or null where
    /// nothing does.
    /// </summary>
    private static string? CoverOver(List<DrawnGraphic> drawn, int labelAt, string shown, List<Rect> ink, Rect? face)
    {
        var label = drawn[labelAt].Graphic;
        var window = WindowOf(label.Transform);
        if (
            face is { } head
            && ink.Exists(head.Overlaps)
            && !StandsOnPanel(drawn, labelAt)
            && !HidesFace(drawn, labelAt, head)
        )
            return "over the face of the menus' figure";
        if (SeenThrough(drawn, labelAt, ink, window) is { } beneath)
            return "over " + RelativePath(beneath.Transform, window) + ", seen through its panel";
        if (LineBeneath(drawn, labelAt, ink, window) is { } line)
            return "across " + RelativePath(line.Transform, window) + ", which no plate hides";
        var bounds = Bounds(ink);
        for (var j = labelAt + 1; j < drawn.Count; j++)
        {
            var (over, clip, opacity) = drawn[j];
            if (
                opacity < OpaqueEnough
                || over.IsAdditive
                || IsWithin(over.Transform, label.Transform)
                || WindowOf(over.Transform) != window
            )
                continue;
            // A selected tab draws its word again over the plain one: the same letters, which hide nothing.
            if (over is TextLabel same && Plain().Replace(same.ShownText, " ").Trim() == shown)
                continue;
            if (Hides(over, clip, ink, bounds))
                return "under " + RelativePath(over.Transform, window);
        }
        return null;
    }

    // About a head's width and height, in metres, around the point at its middle.
    private static readonly Vector2 FaceHalf = new(0.14f, 0.16f);

    /// <summary>Where the figure that stands behind the menus shows its face on the screen, while it is drawn.</summary>
    private static Rect? FigureFace()
    {
        var stage = UICommpont.Instance;
        if (stage is null || stage.roleObject3D is not { IsActive: true } figure || !stage.camera3D.IsActiveAndEnabled)
            return null;
        if (figure.Transform.FindDescendant("HeadPoint") is not { } head)
            return null;
        var (eye, at) = (stage.camera3D, head.Position);
        var (right, up) = (eye.Transform.Right * FaceHalf.X, eye.Transform.Up * FaceHalf.Y);
        var (a, b) = (eye.WorldToScreenPoint(at - right - up), eye.WorldToScreenPoint(at + right + up));
        var face = Rect.Between(Vector2.Min(a.XY, b.XY), Vector2.Max(a.XY, b.XY));
        // A camera drawn close to the suit leaves the head at the screen's edge, under the top bar: no face is shown.
        var screen = new Rect(Vector2.Zero, Screen.Size);
        if (a.Z <= 0 || b.Z <= 0 || !screen.Contains(face.Min) || !screen.Contains(face.Max))
            return null;
        return face;
    }

    // Something drawn before the text and opaque across the whole face, as the start screen's picture is, hides it.
    private static bool HidesFace(List<DrawnGraphic> drawn, int labelAt, Rect face)
    {
        for (var j = labelAt - 1; j >= 0; j--)
        {
            var (over, clip, opacity) = drawn[j];
            if (over is TextLabel || over.IsAdditive || opacity < PanelHides)
                continue;
            var box = over.Rect.ScreenRect.Intersect(clip);
            if (box.Contains(face.Min) && box.Contains(face.Max - Vector2.One))
                return true;
        }
        return false;
    }

    // A text on a panel that hides what lies beneath it is read against the panel, whatever stands behind.
    private static bool StandsOnPanel(List<DrawnGraphic> drawn, int labelAt)
    {
        for (var j = labelAt - 1; j >= 0; j--)
            if (
                drawn[j].Graphic is Panel
                && drawn[j].Opacity >= PanelHides
                && IsWithin(drawn[labelAt].Graphic.Transform, drawn[j].Graphic.Transform)
            )
                return true;
        return false;
    }

    private const float BackdropShare = 0.5f;

    // A panel this opaque hides what lies beneath it; a glass one lets it show through under its text.
    private const float PanelHides = 0.85f;

    /// <summary>
    /// Something of the window drawn before the panel that a text stands on, and not a backdrop of the panel's whole,
    /// which shows through a see-through panel under the text's letters: a monster's bar under the HUD's glass.
    /// </summary>
    private static Graphic? SeenThrough(List<DrawnGraphic> drawn, int labelAt, List<Rect> ink, Transform window)
    {
        var label = drawn[labelAt].Graphic;
        var panelAt = -1;
        for (var j = labelAt - 1; j >= 0 && panelAt < 0; j--)
            if (drawn[j].Graphic is Panel && IsBacking(drawn[j].Graphic, label.Transform, Bounds(ink)))
                panelAt = j;
        if (panelAt < 0 || drawn[panelAt].Opacity >= PanelHides || drawn[panelAt].Graphic.Transform == window)
            return null;
        var panel = drawn[panelAt].Graphic;
        var backing = panel.Rect.ScreenRect;
        for (var j = panelAt - 1; j >= 0; j--)
        {
            var (beneath, clip, opacity) = drawn[j];
            // A panel beneath the glass that hides what lies under it, itself round the text, is what shows through.
            if (beneath is Panel && opacity >= PanelHides && IsBacking(beneath, label.Transform, Bounds(ink)))
                return null;
            if (
                opacity < OpaqueEnough
                || beneath.IsAdditive
                || beneath is TextLabel
                || IsWithin(panel.Transform, beneath.Transform)
                || WindowOf(beneath.Transform) != window
            )
                continue;
            var box = beneath.Rect.ScreenRect.Intersect(clip);
            // Half as large as the panel or larger, it is a backdrop: the window's shade, the card's own picture.
            if (box.IsEmpty || Area(beneath.Rect.ScreenRect) >= BackdropShare * Area(backing))
                continue;
            if (ink.Exists(box.Overlaps))
                return beneath;
        }
        return null;
    }

    // A line no thicker than this share of a text's line, as a scope's upright line is, that runs right through the
    // text beneath it cuts it in two as surely as one drawn over it: the letters' own colour does not hide it.
    private const float LineShare = 0.25f;

    /// <summary>
    /// A thin line of the window drawn before a text, with no plate of the text's between them to hide it, that runs
    /// through the text from edge to edge: the scope's upright line through a caption that stands on the bare view.
    /// </summary>
    private static Graphic? LineBeneath(List<DrawnGraphic> drawn, int labelAt, List<Rect> ink, Transform window)
    {
        var label = drawn[labelAt].Graphic;
        var letters = Bounds(ink);
        var thin = LineShare * ink[0].Height / InkHeight;
        for (var j = labelAt - 1; j >= 0; j--)
        {
            var (beneath, clip, opacity) = drawn[j];
            if (beneath is Panel && opacity >= PanelHides && IsBacking(beneath, label.Transform, letters))
                return null;
            if (
                beneath is TextLabel or Circle
                || opacity < OpaqueEnough
                || beneath.IsAdditive
                || IsWithin(label.Transform, beneath.Transform)
                || WindowOf(beneath.Transform) != window
            )
                continue;
            var box = beneath.Rect.ScreenRect.Intersect(clip);
            if (box.IsEmpty)
                continue;
            var isUpright =
                box.Width <= thin
                && box.Min.Y <= letters.Min.Y
                && box.Max.Y >= letters.Max.Y
                && box.Max.X > letters.Min.X
                && box.Min.X < letters.Max.X;
            var isLevel =
                box.Height <= thin
                && box.Min.X <= letters.Min.X
                && box.Max.X >= letters.Max.X
                && box.Max.Y > letters.Min.Y
                && box.Min.Y < letters.Max.Y;
            if (isUpright || isLevel)
                return beneath;
        }
        return null;
    }

    private static bool Hides(Graphic over, Rect clip, List<Rect> ink, Rect bounds)
    {
        if (over is TextLabel text)
        {
            var letters = Ink(text, clip);
            return letters.Exists(letter => ink.Exists(letter.Overlaps));
        }
        if (over is Circle { IsHole: true })
            return false;
        // A turned graphic (a wheel's sector) covers its own quadrangle, not the box around it, and a disc its circle.
        var local = over.Rect.Rect;
        Span<Vector2> corners =
        [
            over.Rect.LocalToScreen(local.Min),
            over.Rect.LocalToScreen(new(local.Right, local.Y)),
            over.Rect.LocalToScreen(local.Max),
            over.Rect.LocalToScreen(new(local.X, local.Top)),
        ];
        var box = over.Rect.ScreenRect.Intersect(clip);
        if (box.IsEmpty)
            return false;
        if (box.Contains(bounds.Min) && box.Contains(bounds.Max - Vector2.One) && Area(box) > CoverShare * Area(bounds))
            return false;
        var centre = over.Rect.LocalToScreen(local.Centre);
        var radius = Vector2.Distance(centre, over.Rect.LocalToScreen(local.Centre + new Vector2(local.Width / 2, 0)));
        foreach (var letter in ink)
        {
            var within = letter.Intersect(box);
            if (within.IsEmpty || !Overlaps(corners, within))
                continue;
            if (over is not Circle || Vector2.Distance(Vector2.Clamp(centre, within.Min, within.Max), centre) < radius)
                return true;
        }
        return false;
    }

    // Two convex shapes are apart when their shadows on one of their edges' normals are apart.
    private static bool Overlaps(ReadOnlySpan<Vector2> quad, Rect box)
    {
        Span<Vector2> square = [box.Min, new(box.Right, box.Y), box.Max, new(box.X, box.Top)];
        Span<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, Normal(quad[1] - quad[0]), Normal(quad[3] - quad[0])];
        foreach (var axis in axes)
        {
            if (axis == Vector2.Zero)
                continue;
            var (a, b) = (Shadow(quad, axis), Shadow(square, axis));
            if (a.Max <= b.Min || b.Max <= a.Min)
                return false;
        }
        return true;

        static Vector2 Normal(Vector2 edge) => new(-edge.Y, edge.X);

        static (float Min, float Max) Shadow(ReadOnlySpan<Vector2> points, Vector2 axis)
        {
            var (min, max) = (float.MaxValue, float.MinValue);
            foreach (var point in points)
            {
                var at = Vector2.Dot(point, axis);
                (min, max) = (Math.Min(min, at), Math.Max(max, at));
            }
            return (min, max);
        }
    }

    // The middle of each drawn letter's share of its line, on the screen and within its clip.
    private static List<Rect> Ink(TextLabel label, Rect clip)
    {
        var ink = new List<Rect>();
        foreach (var glyph in label.Glyphs)
        {
            if (glyph.IsSpace || glyph.HasNoFace)
                continue;
            var box = glyph.Box;
            var core = new Rect(
                box.X + box.Width * (1 - InkWidth) / 2,
                box.Y + box.Height * (1 - InkHeight) / 2,
                box.Width * InkWidth,
                box.Height * InkHeight
            );
            var (a, b) = (label.Rect.LocalToScreen(core.Min), label.Rect.LocalToScreen(core.Max));
            var onScreen = Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)).Intersect(clip);
            if (!onScreen.IsEmpty)
                ink.Add(onScreen);
        }
        return ink;
    }

    private static Rect Bounds(List<Rect> boxes)
    {
        var (min, max) = (boxes[0].Min, boxes[0].Max);
        foreach (var box in boxes)
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        return Rect.Between(min, max);
    }

    private static float Area(Rect box) => box.Width * box.Height;

    // The panel that a text stands on: one that holds it, or one laid beside it under its row, as a board's row lays
    // its glass beside the figures, that reaches all round the text's letters.
    private static bool IsBacking(Graphic panel, Transform label, Rect letters) =>
        IsWithin(label, panel.Transform)
        || (
            panel.Transform.Parent is { } row
            && IsWithin(label, row)
            && panel.Rect.ScreenRect.Contains(letters.Min)
            && panel.Rect.ScreenRect.Contains(letters.Max - Vector2.One)
        );

    private static bool IsWithin(Transform node, Transform above)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == above)
                return true;
        return false;
    }

    // The window a node belongs to: the node two below its topmost canvas (the canvas, the parent of its windows, the
    // window). A pop-up over another window covers it whole, as it should.
    private static Transform WindowOf(Transform node)
    {
        var path = new List<Transform>();
        for (var at = node; at is not null; at = at.Parent)
            path.Add(at);
        var canvas = path.FindLastIndex(at => at.Owner.Get<Canvas>() is not null);
        return canvas >= 2 ? path[canvas - 2] : node;
    }

    private static string RelativePath(Transform node, Transform window)
    {
        var names = new List<string>();
        for (var at = node; at is not null && at != window; at = at.Parent)
            names.Add(at.Owner.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    // The units that every duration of the language is written in.
    private static IEnumerable<string?> DurationUnits =>
        ((string[])["Member10", "mp28", "mp29", "mp30"]).Select(LanguageController.Instance.Find);

    /// <summary>The findings, grouped by kind, each with the moments where it showed.</summary>
    public string Report()
    {
        var report = new StringBuilder();
        report.AppendLine(
            $"{Language}: {CountOf(AuditKind.InEnglish)} texts in English, {CountOf(AuditKind.NotFromTables)} not from the tables, "
                + $"{CountOf(AuditKind.MissingKey)} missing keys, {CountOf(AuditKind.Figure)} figures amiss, "
                + $"{CountOf(AuditKind.CutShort)} cut short, {CountOf(AuditKind.Covered)} covered, "
                + $"{CountOf(AuditKind.Squeezed)} squeezed, {CountOf(AuditKind.Shrunk)} shrunk out of reading, "
                + $"{CountOf(AuditKind.Dwarfed)} shrunk below their neighbours, "
                + $"{CountOf(AuditKind.NoFace)} characters without a face, {CountOf(AuditKind.NotShown)} windows not shown"
        );
        foreach (var kind in Enum.GetValues<AuditKind>())
        {
            var found = _findings.Values.Where(finding => finding.Kind == kind).OrderBy(finding => finding.Subject);
            if (!found.Any())
                continue;
            report.AppendLine().AppendLine($"== {Headings[kind]}");
            foreach (var finding in found)
                report.AppendLine(finding.ToString());
        }
        return report.ToString();
    }

    private static readonly IReadOnlyDictionary<AuditKind, string> Headings = new Dictionary<AuditKind, string>()
    {
        [AuditKind.InEnglish] = "Shown in English: the language lacks the key",
        [AuditKind.NotFromTables] = "English words that no text of the language has: a text from code or data?",
        [AuditKind.MissingKey] = "A key that no table has",
        [AuditKind.Figure] =
            "Figures that the language does not write so: float noise, another mark, digits in groups, a duration in capitals",
        [AuditKind.CutShort] = "Cut short with an ellipsis: mend the window or find a shorter wording",
        [AuditKind.Squeezed] =
            "Squeezed into a box far smaller than its text, which shrinks to fit: mend the window's layout",
        [AuditKind.Shrunk] = "Shrunk below the kit's smallest text to fit its box: give it room, or a second line",
        [AuditKind.Covered] =
            "Drawn over by something of its own window (a divider, a bar, a marker, a badge, another text): move one of them",
        [AuditKind.Dwarfed] =
            "Shrunk far below the like labels beside it (a row of a list, a cell of a grid, the button beside it) to fit its box: give it room, or a shorter word",
        [AuditKind.NoFace] = "Characters that no installed face has",
        [AuditKind.NotShown] = "Windows that could not be shown",
    };

    private void Add(AuditKind kind, string subject, string where, string path, string detail = "")
    {
        if (!_findings.TryGetValue((kind, subject), out var finding))
            _findings[(kind, subject)] = finding = new Finding(kind, subject, detail, path);
        if (!finding.Moments.Contains(where))
            finding.Moments.Add(where);
    }

    private SourceText? UntranslatedIn(string shown)
    {
        foreach (var word in Words(shown))
            if (_untranslated.TryGetValue(word, out var candidates))
                foreach (var (fragment, text) in candidates)
                    if (
                        fragment.Count(char.IsLetter) >= ShortestFragment
                            ? shown.Contains(fragment, StringComparison.OrdinalIgnoreCase)
                            : Letters(shown) == Letters(fragment)
                    )
                        return text;
        return null;
    }

    // Words that English texts use and no text of this language does; names that a language keeps are in both. A file's
    // path that a notice shows is the machine's, in no language.
    private string ForeignWords(string shown) =>
        string.Join(
            ' ',
            Words(FilePath().Replace(shown, " "))
                .Where(word =>
                    word.Length >= 3
                    && word.All(char.IsLetter)
                    && _englishWords.Contains(word)
                    && !_ownWords.Contains(word)
                )
        );

    // The settings offer each language by its own name, in its own script.
    private static bool IsLanguageName(TextLabel label) =>
        label.Owner.Transform.Path.Contains("/languageToggles/", StringComparison.Ordinal);

    /// <summary>Whether a player could see the label now: drawn, on the screen, and not faded or clipped away.</summary>
    public static bool IsOnScreen(TextLabel label)
    {
        if (!label.IsEnabled || label.Color.A <= 0.01f)
            return false;
        var box = label.Rect.ScreenRect;
        if (box.Width <= 0 || box.Right < 0 || box.Top < 0 || box.X > Screen.Width || box.Y > Screen.Height)
            return false;
        for (var above = label.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Owner.Get<AlphaGroup>() is { IsEnabled: true, Alpha: <= 0.01f })
                return false;
            if (
                above.Owner.Get<ClipMask>() is { IsEnabled: true }
                && above.Owner.Get<UIRect>()?.ScreenRect is { } clip
                && !clip.Overlaps(box)
            )
                return false;
        }
        return true;
    }

    private static void AddWords(HashSet<string> words, string text)
    {
        foreach (var word in Words(Plain().Replace(text, " ")))
            words.Add(word);
    }

    // The literal runs of an English text between its placeholders, tags and line breaks.
    private static IEnumerable<string> Fragments(string english) =>
        Breaks()
            .Split(english)
            .Select(fragment => fragment.Trim(' ', '.', ',', ':', '!', '?', '(', ')'))
            .Where(fragment => fragment.Any(char.IsLetter));

    // A short fragment ("Day", "Add") counts only as the whole of a label, figures and marks aside.
    private static string Letters(string text) => string.Concat(text.Where(char.IsLetter)).ToLowerInvariant();

    private static IEnumerable<string> Words(string text) =>
        Word().Matches(text).Select(match => match.Value.ToLowerInvariant());

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Plain();

    // A path from the root of a disk: "/home/ann/Windage/save.db", "C:\Users\Ann\save.db".
    [GeneratedRegex(@"(?<!\S)(?:[A-Za-z]:)?[\\/]\S*")]
    private static partial Regex FilePath();

    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>|\\n|\n|<br>")]
    private static partial Regex Breaks();

    // A player's name such as "sara_storm" or "Ace99" is one word, and no English one.
    [GeneratedRegex(@"[\p{L}\p{N}_]+")]
    private static partial Regex Word();

    /// <summary>One thing found, and where it showed.</summary>
    public sealed record Finding(AuditKind Kind, string Subject, string Detail, string Path)
    {
        public List<string> Moments { get; init; } = [];

        public override string ToString() =>
            $"{Subject}{(Detail == "" ? "" : "  " + Detail)}{(Path == "" ? "" : "\n    at " + Path)}\n    in {string.Join(", ", Moments.Take(6))}{(Moments.Count > 6 ? $" (+{Moments.Count - 6})" : "")}";
    }
}

public enum AuditKind
{
    InEnglish,
    NotFromTables,
    MissingKey,
    CutShort,
    NoFace,
    NotShown,
    Squeezed,
    Shrunk,
    Figure,
    Covered,
    Dwarfed,
}
