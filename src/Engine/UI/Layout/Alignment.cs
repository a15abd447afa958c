namespace Windage.Engine.UI;

/// <summary>Where children sit along one axis of a layout. Start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,

    /// <summary>Across a stack, children with no size of their own fill it; along it, the gaps widen.</summary>
    Stretch,
}
