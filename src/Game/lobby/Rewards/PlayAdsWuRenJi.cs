using static FrameWork.Menus;

namespace FrameWork;

/// <summary>After a lost mission, offers to make the drone ready again for an advertisement.</summary>
public sealed class PlayAdsWuRenJi : PopupView
{
    public UIBtnBase CancelButton = null!,
        AdsButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        AdsButton.AddListener(() => CloseThen(Watch));
    }

    private static void Watch() => WatchAd(RewardAdsType.UAV, "UAV", ReadyDrone, reportedAs: "Drone ");

    /// <summary>A reset clock counts as run out, so the drone can fly in the next battle.</summary>
    private static void ReadyDrone()
    {
        Clock.Get(SkillName.EagleEye)?.Reset();
        Toast(Text("mp67"));
    }
}
