/*
 * Remembers where a pointer was pressed and, once it is more than ShortestSwipe away, sets
 * m_inputDir and runs the matching callback. The press is then forgotten, so holding and dragging
 * on gives no second swipe.
 */
namespace FrameWork;

/// <summary>Turns each press that is dragged far enough into one swipe.</summary>
public sealed class GestureRecognition : Component
{
    private const float ShortestSwipe = 20;

    [RuntimeOnly]
    public Action? InputDown,
        InputUp,
        InputRight,
        InputLeft;

    private Pointer? activeInput;
    private Vector2 m_mousePos;

    /// <summary>The swipe made in this frame.</summary>
    public InputDirection m_inputDir { get; private set; }

    /// <summary>
    /// The longer axis decides: (30, -10) is Right. A tie such as (20, 20) gives NULL, which uses
    /// up the press without a callback.
    /// </summary>
    public static InputDirection DirectionOf(Vector2 drag) =>
        Math.Abs(drag.X).CompareTo(Math.Abs(drag.Y)) switch
        {
            > 0 => drag.X > 0 ? InputDirection.Right : InputDirection.Left,
            < 0 => drag.Y > 0 ? InputDirection.Up : InputDirection.Down,
            _ => InputDirection.NULL,
        };

    protected override void Update()
    {
        m_inputDir = InputDirection.NULL;
        // A new press replaces the one being followed; of several in one frame, the last in the
        // list wins.
        for (var i = 0; i < Input.Pointers.Count; i++)
            if (Input.Pointers[i] is { WasPressed: true } pressed)
                (activeInput, m_mousePos) = (pressed, pressed.Position);
        if (activeInput is not { IsDown: true } || Vector2.Distance(activeInput.Position, m_mousePos) <= ShortestSwipe)
            return;
        m_inputDir = DirectionOf(activeInput.Position - m_mousePos);
        activeInput = null;
        var callback = m_inputDir switch
        {
            InputDirection.Right => InputRight,
            InputDirection.Left => InputLeft,
            InputDirection.Down => InputDown,
            InputDirection.Up => InputUp,
            _ => null,
        };
        callback?.Invoke();
    }
}
