using FrameWork;
using FrameWork.Levels;

namespace Windage.Packer.Levels;

/// <summary>A level's records, and what its source asks of the rest of the content.</summary>
public sealed class CompiledLevel(SourceLine where)
{
    public SourceLine Where { get; } = where;
    public LevelInfo Info { get; } = new();
    public List<Mention> Mentions { get; } = [];
    public List<Walk> Walks { get; } = [];

    /// <summary>The UIDs of its characters and the ids of its props, by the names that the source gives them.</summary>
    public Dictionary<string, int> Ids { get; } = [];
}

public enum MentionKind
{
    Clip,
    Tree,
    Text,
    Goods,
    Prop,
    Stats,
}

/// <summary>A name that something outside the level must answer to.</summary>
public readonly record struct Mention(MentionKind Kind, string Name, SourceLine Where);

/// <summary>A point that a character stands on, and the one that it walks there from, if any.</summary>
public readonly record struct Walk(Spot? From, Spot To);

/// <summary>A point of a level, as its source wrote it, with the Euler angles of whoever stands there.</summary>
public readonly record struct Spot(Vector3 Position, Vector3 Angles, string Name, SourceLine Where)
{
    public string Text => TextOf(Position);

    public static string TextOf(Vector3 vector) =>
        FormattableString.Invariant($"{vector.X:0.###}_{vector.Y:0.###}_{vector.Z:0.###}");
}
