/*
 * Leads from a part back to its AIBase, or null without one.
 */
namespace FrameWork;

public interface AIPart
{
    AIBase? aiBase { get; }
}
