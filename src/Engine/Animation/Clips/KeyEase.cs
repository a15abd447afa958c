namespace Windage.Engine.Animation;

/// <summary>How a value travels from a key to the next one.</summary>
public enum KeyEase
{
    /// <summary>A curve that flows through the keys and never overshoots them.</summary>
    Smooth,
    Linear,

    /// <summary>Holds, then jumps at the next key.</summary>
    Step,

    /// <summary>Leaves at full speed and settles, as a recoil does.</summary>
    Snap,
}
