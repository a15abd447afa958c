/*
 * Singleton that completes its load token without further work.
 */
namespace FrameWork;

public class Signin : Singleton<Signin>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
