/*
 * Completes the given process at once, so start-up doesn't wait for audio.
 */
namespace Framework.Audio;

public class AudioManager : Singleton<AudioManager>
{
    public AsyncProcess Init(AsyncProcess process) => process.SetCompelete();
}
