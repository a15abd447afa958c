using System.Text.RegularExpressions;

namespace FrameWork;

/// <summary>
/// A label with pictures, written <c>&lt;quad name=PATH size=32 width=1 /&gt;</c>. A click anywhere on it opens the
/// page that belongs to the window in front, whatever its links say.
/// </summary>
public sealed partial class LinkImageText : AnchorText
{
    private readonly List<Image> m_ImagesPool = [];
    private List<Match> _quads = [];
    private string? _picturedText;

    /// <summary>Finds a picture by its name, in place of the assets.</summary>
    public static Func<string, Sprite?>? funLoadSprite
    {
        get => Own.funLoadSprite;
        set => Own.funLoadSprite = value;
    }

    protected override string LinkColor => "#7E7ED9";

    public override void OnClick(PointerEvent e)
    {
        GameDebug.Log("OnPointerClick" + Rect.ScreenToLocal(e.Position));
        WebPages.Open(
            UIController.Instance.currentUI?.winName == WinName.MessagePopUI
                ? WebPages.Subscriptions
                : WebPages.Community
        );
    }

    protected override void LateUpdate()
    {
        if (_picturedText != ShownText)
            UpdateQuadImage();
        var next = 0;
        foreach (var glyph in Glyphs)
            if (next < _quads.Count && glyph.SourceIndex == _quads[next].Index)
                m_ImagesPool[next++].Rect.AnchoredPosition = glyph.Box.Centre - Rect.Rect.Centre;
    }

    [GeneratedRegex(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline)]
    private static partial Regex QuadTag();

    private void UpdateQuadImage()
    {
        _quads = QuadTag().Matches(_picturedText = ShownText).ToList();
        m_ImagesPool.RemoveAll(image => !image.Exists());
        if (m_ImagesPool.Count == 0)
            m_ImagesPool.AddRange(GetAllInChildren<Image>());
        while (m_ImagesPool.Count < _quads.Count)
            m_ImagesPool.Add(new SceneObject("Image", Transform) { Layer = Owner.Layer }.Add<Image>());

        foreach (var (i, image) in m_ImagesPool.Index())
        {
            image.IsEnabled = i < _quads.Count;
            if (!image.IsEnabled)
                continue;
            var (name, size) = (_quads[i].Groups[1].Value, _quads[i].Groups[2].Value);
            if (image.Sprite?.Name != name)
                image.Sprite = funLoadSprite is { } load ? load(name) : Assets.Find<Sprite>(name);
            var side = float.Parse(size.TrimEnd('%'), Util.Culture) * (size.EndsWith('%') ? FontSize / 100 : 1);
            image.Rect.Pin(Anchor.Center, new(side));
        }
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public Func<string, Sprite?>? funLoadSprite;
    }
}
