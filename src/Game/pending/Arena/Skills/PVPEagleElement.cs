/*
 * Two elements that each keep their own list of marked roles, empty at first.
 */
namespace FrameWork;

public class PVPEagleElement(IRole owner) : ElementBase(owner)
{
    public List<IRole> markedRoles = [];
}

public class PVPHandCrossbowMarkElement(IRole owner) : ElementBase(owner)
{
    public List<IRole> markedRoles = [];
}
