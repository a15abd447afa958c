/*
 * Reports an attempt to enter a mode; result starts empty, not null.
 */
namespace FrameWork.Chapter;

public class EnterModeResult
{
    public ModeEnterTip tip;
    public ModeResult[] result = [];
}
