/*
 * Numbers light maps from Day at 0, the default, to Night at 2.
 */
namespace FrameWork;

public enum E_LightMapType
{
    Day,
    NightFall,
    Night,
}
