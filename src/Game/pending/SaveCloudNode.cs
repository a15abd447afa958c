/*
 * Tree node that inherits the empty Run and keeps no constructor arguments.
 */
namespace FrameWork;

public class SaveCloudNode : FSMTreeNode
{
    public SaveCloudNode(Action? success, Action<string>? failed, string? data) { }
}
