namespace Windage.Engine.UI;

/// <summary>What a window does with the picture that a frame drew into it.</summary>
public interface IPictureOutput
{
    /// <summary>Hands what the frame drew to the graphics driver, which starts finishing the picture, and shows nothing.</summary>
    void Hand();

    /// <summary>Shows the picture handed last, once the driver has finished it.</summary>
    void Swap();

    /// <summary>Whether the driver has finished the picture handed last, so that showing it would not wait.</summary>
    bool IsFinished { get; }

    /// <summary>Ends the frame as a window does: shows its picture and reads the window's events.</summary>
    void Show();

    /// <summary>Reads the window's events.</summary>
    void ReadEvents();
}

/// <summary>
/// When a window shows each frame's picture. Without a graphics card the driver's threads finish a picture while the
/// game thread waits in the swap: a picture that may come a frame later is only handed to them as its frame ends, and
/// shown as the next frame begins to draw, so that they finish it while that frame's steps run.
/// </summary>
public sealed class PictureShowing(IPictureOutput output)
{
    /// <summary>Whether a picture has been handed to the driver and not shown yet.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Shows the picture held, if any: before anything else is drawn into the window, and as it closes.</summary>
    public void ShowHeld()
    {
        if (!IsHolding)
            return;
        IsHolding = false;
        output.Swap();
    }

    /// <summary>
    /// Shows the picture held only if the driver has finished it, in a frame that draws nothing new into the window:
    /// the first start screen's picture takes the driver some 20 ms, in which the game thread takes in the sign-in's
    /// answers rather than waiting in the swap. It is shown by the first frame after it is finished.
    /// </summary>
    public void ShowHeldIfFinished()
    {
        if (IsHolding && output.IsFinished)
            ShowHeld();
    }

    /// <summary>
    /// Ends a frame, whose events are read in every case. A frame passed over shows nothing new; one that may show its
    /// picture late is held; one that failed, or was not drawn whole, is shown at once as any other.
    /// </summary>
    public void End(bool isDrawn, bool isPassedOver, bool mayShowLate)
    {
        if (isPassedOver && isDrawn)
            output.ReadEvents();
        else if (isDrawn && mayShowLate)
        {
            output.Hand();
            IsHolding = true;
            output.ReadEvents();
        }
        else
            output.Show();
    }
}
