/*
 * A role's talent element whose level reads 0 for any owner.
 */
namespace FrameWork;

public class PVPTalentElement(IRole owner) : ElementBase(owner)
{
    public int talentLevel => 0;
}
