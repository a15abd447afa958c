/*
 * Base tree node whose Run does nothing unless a subclass overrides it.
 */
namespace FrameWork;

public class FSMTreeNode
{
    public virtual void Run() { }
}
