using System.Runtime.InteropServices;

namespace Windage.Engine.UI;

/// <summary>Rich text that wraps, and shrinks before it is cut short. A text such as "@pause.title" is a key, looked up in the current language.</summary>
public class TextLabel : Graphic, IMeasurable
{
    private const float ItalicSlant = 0.2f;
    private const float SmallTextPixels = 48;
    private readonly TextLayout _layout;
    private string _text = "";
    private string _shown = "";
    private string? _reportedCut;
    private int _readInVersion = -1;
    private Rect? _placedIn;
    private float? _preferredWidth;
    private (float Width, float Height)? _measured;

    public TextLabel()
    {
        _layout = new TextLayout(this);
        BlocksPointer = false;
    }

    public virtual string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 32;
    public FontWeight Weight
    {
        get;
        set => Change(ref field, value);
    } = FontWeight.Regular;
    public Anchor Align
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Left;
    public bool IsUpperCase
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Extra room after each letter, as a fraction of the font size.</summary>
    public float Tracking
    {
        get;
        set => Change(ref field, value);
    }
    public float LineSpacing
    {
        get;
        set => Change(ref field, value);
    } = 1.22f;
    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether it shrinks to fit, and then ends in an ellipsis; otherwise it spills over.</summary>
    public bool Shrinks
    {
        get;
        set => Change(ref field, value);
    } = true;
    public float SmallestScale
    {
        get;
        set => Change(ref field, value);
    } = 0.55f;

    /// <summary>Shows tags and "@" as they are: for what players have typed.</summary>
    public bool IsLiteral
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shows what a player wrote, as written: its tags and its "@" are letters.</summary>
    public void ShowWritten(string written)
    {
        IsLiteral = true;
        Text = written;
    }

    /// <summary>
    /// What a player wrote, to be placed in a text with tags, such as a name in a notice: its '<' and '@' show as
    /// written, so that it can neither style the text around it nor turn it into a key.
    /// </summary>
    public static string Escaped(string written) =>
        written.Replace("<", "<lt>", StringComparison.Ordinal).Replace("@", "<at>", StringComparison.Ordinal);

    /// <summary>The text once its key is looked up, with its tags.</summary>
    public string ShownText
    {
        get
        {
            Read();
            return _shown;
        }
    }

    public float PreferredWidth
    {
        get
        {
            Read();
            return _preferredWidth ??= _layout.Measure(0).X;
        }
    }

    public float PreferredHeight => HeightFor(Rect.Width);

    /// <summary>
    /// How wide a character draws at this label's size and weight, in canvas units; 0 when no installed face has it.
    /// Text boxes use it to keep only what their font can show.
    /// </summary>
    public float WidthOf(int codePoint)
    {
        var glyph = Runtime.Get<Fonts>().Find(codePoint, Weight);
        return glyph.Id == 0 ? 0 : glyph.Advance * FontSize;
    }

    /// <summary>Everything that is shown, spaces included, in reading order. It needs no drawing.</summary>
    public ReadOnlySpan<Glyph> Glyphs
    {
        get
        {
            Read();
            if (_placedIn != Rect.Rect)
            {
                _layout.Place((_placedIn = Rect.Rect).Value);
                ReportIfCut();
            }
            return CollectionsMarshal.AsSpan(_layout.Placed);
        }
    }

    /// <summary>Whether the text did not fit even at its smallest size, and ends in an ellipsis.</summary>
    public bool IsCutShort
    {
        get
        {
            _ = Glyphs;
            return _layout.IsCutShort;
        }
    }

    /// <summary>How far the text shrank to fit its box when last placed: 1 at its own size.</summary>
    public float ShownScale
    {
        get
        {
            _ = Glyphs;
            return _layout.Scale;
        }
    }

    public float HeightFor(float width)
    {
        Read();
        if (_measured?.Width != width)
            _measured = (width, _layout.Measure(width).Y);
        return _measured.Value.Height;
    }

    /// <summary>Where a caret before a character of a one-line text stands.</summary>
    internal float CaretX(int index)
    {
        foreach (var glyph in Glyphs)
            if (glyph.SourceIndex >= index)
                return glyph.Box.X;
        return Glyphs.IsEmpty ? Rect.Rect.At(Align.Fraction()).X : Glyphs[^1].Box.Right;
    }

    internal int IndexAt(float x)
    {
        foreach (var glyph in Glyphs)
            if (x < glyph.Box.Centre.X)
                return glyph.SourceIndex;
        return _text.Length;
    }

    // A text that does not fit even at its smallest size needs a roomier window, not a shorter text: say so once a
    // text, so that a picture of the window in each language finds it.
    private void ReportIfCut()
    {
        if (!_layout.IsCutShort || _reportedCut == _shown || Rect.Rect.Width <= 0)
            return;
        _reportedCut = _shown;
        Log.Warning(
            $"The text '{_text}' of {Owner.Transform.Path} does not fit at its smallest size and is cut short."
        );
    }

    /// <summary>Lets a derived label rewrite the text, once its key is looked up, before the tags are read.</summary>
    protected virtual string Prepare(string text) => text;

    /// <summary>Adds four vertices for each glyph that is not a space.</summary>
    protected override void Build(UIMesh mesh)
    {
        if (Color.A <= 0)
            return;
        foreach (ref readonly var glyph in Glyphs)
        {
            if (glyph.Sprite is not null)
                AddPicture(mesh, glyph, glyph.Sprite);
            // A character that no installed face has is left out rather than drawn as a box; the fonts log it.
            else if (glyph.Font is { Id: not 0 } && !glyph.IsSpace)
                AddLetter(mesh, glyph, glyph.Font);
        }
    }

    private void AddPicture(UIMesh mesh, in Glyph glyph, Sprite sprite)
    {
        var side = (int)MathF.Round(glyph.Size * mesh.RasterScale);
        if (sprite.Resolve(side, side) is var (texture, uv) && texture == Runtime.Get<UIAtlas>().Texture)
            mesh.AddRect(
                mesh.Snap(new Rect(glyph.Box.Centre - new Vector2(glyph.Size / 2), new(glyph.Size))),
                Color.White.WithAlpha(Color.A),
                uv
            );
    }

    private void AddLetter(UIMesh mesh, in Glyph glyph, FontGlyph font)
    {
        var pixels = glyph.Size * mesh.RasterScale;
        var inThirds = pixels < SmallTextPixels;
        var origin = mesh.Snap(glyph.Origin - new Vector2(inThirds ? mesh.PixelSize / 3 : 0, 0));
        var thirds = inThirds
            ? Math.Clamp((int)MathF.Round((glyph.Origin.X - origin.X) / mesh.PixelSize * 3), 0, 2)
            : 0;
        var (uv, box) = Fonts.Picture(font, pixels, thirds);
        var color = glyph.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;
        mesh.AddRect(new(origin + box.Min / mesh.RasterScale, box.Size / mesh.RasterScale), color, uv);
        if (!glyph.IsItalic)
            return;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices)[^4..])
            vertex.Position += new Vector2((vertex.Position.Y - origin.Y) * ItalicSlant, 0);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        _readInVersion = -1;
    }

    private void Read()
    {
        var localisation = Localisation.Current;
        if (_readInVersion == localisation.Version)
            return;
        _readInVersion = localisation.Version;
        _shown = Prepare(IsLiteral ? _text : localisation.Resolve(_text));
        _layout.Read(_shown);
        (_placedIn, _preferredWidth, _measured) = (null, null, null);
    }
}
