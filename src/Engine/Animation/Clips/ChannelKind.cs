namespace Windage.Engine.Animation;

/// <summary>What a channel of a clip drives on its node.</summary>
public enum ChannelKind
{
    /// <summary>Metres added to the rest position.</summary>
    Position,

    /// <summary>Euler degrees turned from the rest rotation, in the parent's space.</summary>
    Rotation,

    /// <summary>Factors on the rest scale.</summary>
    Scale,

    /// <summary>Whether the node is active.</summary>
    Active,

    /// <summary>A field or property of one of the node's components.</summary>
    Property,
}
