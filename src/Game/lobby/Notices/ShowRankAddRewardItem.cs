using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A row with an arena rank and what it adds to rewards.</summary>
public sealed class ShowRankAddRewardItem : Component
{
    public int RankID;
    public Image Icon = null!;
    public TextLabel Name = null!,
        Reward = null!;

    protected override void Enabled()
    {
        if (RankSystem.Instance.GetRankInfo(RankID) is not { } rank)
            return;
        Util.LoadSprite(Icon, "UI/Jibie/" + rank.icon);
        // The row stands for the whole tier, so its lowest division's number goes.
        Name.Text = Text(rank.name).Replace('5', ' ');
        Reward.Text = "+" + LanguageController.Instance.Percent(rank.addition * 100);
    }
}
