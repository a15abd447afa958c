namespace Windage.Engine.Animation;

/// <summary>
/// Names one animated value. <paramref name="Node"/> is a descendant's name or path, or empty for the
/// animated object itself; <paramref name="Member"/> is "Component.Member" for a property.
/// </summary>
public readonly record struct ChannelId(string Node, ChannelKind Kind, string Member = "")
{
    /// <summary>The value that a channel starts from when its clip gives none.</summary>
    public Vector4? Neutral =>
        Kind switch
        {
            ChannelKind.Position or ChannelKind.Rotation => Vector4.Zero,
            ChannelKind.Scale => new Vector4(1, 1, 1, 0),
            _ => null,
        };
}
