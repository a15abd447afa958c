namespace FrameWork;

public class UIAdsController : Singleton<UIAdsController>
{
    public void Init() { }
}
