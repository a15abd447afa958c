using FrameWork.Data;

namespace FrameWork;

/// <summary>One reward of the level that the battle pass window previews.</summary>
public sealed class CheckPassSpecialReward : Component
{
    public TextLabel rewardNum = null!;
    public Image Icon = null!;

    /// <summary>0 is the free reward, 1 and 2 the bought track's two.</summary>
    public void Refresh(CheckPassRewardData row, int j)
    {
        var (reward, num, icon) = j switch
        {
            0 => (row.basalReward, row.basalNum, row.baseIcon),
            1 => (row.extraReward, row.extraNum, row.extraIcon),
            2 => (row.extra2Reward, row.extra2Num, row.extra2Icon),
            _ => ("", 0, ""),
        };
        rewardNum.Text = Util.SpiteDot(PassIcons.Shown(reward, num));
        PassIcons.Load(Icon, icon);
    }
}
