/*
 * Has a single style, PVE, which is therefore also the default value.
 */
namespace FrameWork;

public enum WindowStyle
{
    PVE,
}
