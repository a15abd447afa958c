namespace Windage.Engine.UI;

/// <summary>One character or inline picture of a laid-out text.</summary>
public struct Glyph
{
    internal FontGlyph? Font;
    internal Sprite? Sprite;
    internal Color? Color;
    internal float Size;
    internal float Advance;
    internal bool IsItalic;
    internal Vector2 Origin;

    /// <summary>Where it starts in the text, counting tags.</summary>
    public int SourceIndex { get; internal set; }
    public int CodePoint { get; internal set; }
    public int Line { get; internal set; }

    /// <summary>Its share of the line, in the label's own space.</summary>
    public Rect Box { get; internal set; }

    public readonly bool IsSpace => CodePoint is ' ' or '\n' or '\t' or '\u3000';

    /// <summary>A character that no installed face has, which draws as nothing.</summary>
    public readonly bool HasNoFace => Sprite is null && !IsSpace && Font is not { Id: not 0 };
}
