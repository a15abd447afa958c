/*
 * Offers a shared audio object whose Init does nothing, whenever called.
 */
namespace FrameWork;

public class AudioController : Singleton<AudioController>
{
    public void Init() { }
}
