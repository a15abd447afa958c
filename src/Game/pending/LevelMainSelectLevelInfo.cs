/*
 * Component carrying the entry result, null until one is assigned.
 */
namespace FrameWork;

public class LevelMainSelectLevelInfo : Component
{
    public EnterModeResult? enterModeResult { get; set; }
}
