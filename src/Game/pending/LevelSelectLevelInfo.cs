/*
 * Component storing a nullable EnterModeResult for its readers to check first.
 */
namespace FrameWork;

public class LevelSelectLevelInfo : Component
{
    public EnterModeResult? enterModeResult { get; set; }
}
