/*
 * Scene names; UIScene, the one entry, is zero.
 */
namespace FrameWork;

public enum SceneName
{
    UIScene,
}
