/*
 * Component exposing one optional transform that is null until assigned.
 */
namespace FrameWork;

public class QTETransform : Component
{
    public Transform? WeiZhi;
}
