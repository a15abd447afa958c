namespace Windage.Engine.Rendering;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum CameraClear
{
    Sky,

    /// <summary>The camera's background colour, which may be transparent.</summary>
    Color,

    /// <summary>What the cameras of lower depth drew, all of it behind what this one draws.</summary>
    Depth,
}
