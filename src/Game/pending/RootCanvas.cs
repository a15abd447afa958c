/*
 * Shared canvas size; both widths start at 2160 and change independently.
 */
namespace FrameWork;

public class RootCanvas
{
    public static RootCanvas Instance = new();
    public float Width = 2160;
    public float SafeWidth = 2160;

    public void ResetCanvas() { }
}
