/*
 * An element of one role whose hurt percentage is 0 for any owner.
 */
namespace FrameWork;

public class PVPPoisonElement(IRole owner) : ElementBase(owner)
{
    public float GethurtPercent() => 0;
}
