namespace Windage.Engine;

/// <summary>Which of a set of buttons are held, and which changed this frame. A tap within one frame counts as both.</summary>
internal sealed class ButtonStates(int count)
{
    public bool[] Held { get; } = new bool[count];
    public bool[] Pressed { get; } = new bool[count];
    public bool[] Released { get; } = new bool[count];

    /// <summary>Returns whether the state changed.</summary>
    public bool Set(int button, bool held)
    {
        if (Held[button] == held)
            return false;
        Held[button] = held;
        (held ? Pressed : Released)[button] = true;
        return true;
    }

    public void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
    }
}
