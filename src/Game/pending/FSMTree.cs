/*
 * Keeps the root node given at construction and exposes it without a setter.
 */
namespace FrameWork;

public class FSMTree(FSMTreeNode root)
{
    public FSMTreeNode Root => root;
}
