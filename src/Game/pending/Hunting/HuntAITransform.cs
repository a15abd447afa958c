/*
 * AITransform whose RandIdleAnim returns null, so callers need a no-animation path.
 */
namespace FrameWork;

public class HuntAITransform : AITransform
{
    public string? RandIdleAnim() => null;
}
