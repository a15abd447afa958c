/*
 * Static Init completes the token directly and creates no HunterPlayer.
 */
namespace FrameWork;

public class HunterPlayer
{
    public static AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
