/*
 * Singleton whose Init returns the token's completion result directly.
 */
namespace FrameWork;

public class SpeacialSystem : Singleton<SpeacialSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
