/*
 * Singleton that reports no ad as playable; ShowAds does not invoke its callback.
 */
namespace FrameWork;

public class UIAdsController : Singleton<UIAdsController>
{
    public void Init() { }

    public bool CanPlay(RewardAdsType type) => false;

    public void ShowAds(RewardAdsType type, string position, Action? callback) { }
}
