/*
 * Singleton whose RegistPush can be repeated without changing state.
 */
namespace FrameWork;

public class PushSystem : Singleton<PushSystem>
{
    public void RegistPush() { }
}
