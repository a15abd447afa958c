/*
 * Window whose Init takes an array of RewardTipInfo entries.
 */
namespace FrameWork;

public class RewardTipWindowUI
{
    public void Init(RewardTipController.RewardTipInfo[] rewardInfo) { }
}
