using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The player's rank before the season's reset beside the rank after it. Argument: the rank before.</summary>
public sealed class NewSeasonRankPopWin : PopupView
{
    public TextLabel title = null!,
        oldTitle = null!;
    public Image RankIcon = null!,
        OldRankInfo = null!;
    public UIBtnBase? okBtn;

    public override void OnChildStart()
    {
        base.OnChildStart();
        okBtn?.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        AudioController.Instance.PlayOneShot(AudioName.Downgrade);
        if (args.ElementAtOrDefault(0) is RankInfo old)
        {
            RewardPictures.Show(OldRankInfo, RewardPictures.Portrait(old.icon));
            oldTitle.Text = Text(old.name);
        }
        var now = RankSystem.Instance.currentRankInfo;
        title.Text = Text(now.name);
        RewardPictures.Show(RankIcon, RewardPictures.Portrait(now.icon));
    }
}
