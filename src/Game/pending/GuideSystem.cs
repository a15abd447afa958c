namespace FrameWork.GameGuide;

public class GuideSystem : Singleton<GuideSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
