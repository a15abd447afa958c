/*
 * An AIView that also refers to an AIBase, null until set.
 */
namespace FrameWork;

public class AITransform : AIView
{
    public AIBase? aiBase { get; set; }
}
