namespace FrameWork;

public class GiftSpecialSystem : Singleton<GiftSpecialSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
