/*
 * Ties a pointer icon to its door, null until assigned.
 */
namespace FrameWork;

public class PointerIcon : Component
{
    public GVEDoorView? DoorView;
}
