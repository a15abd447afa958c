using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The player's rank before the season's reset beside the rank after it. Argument: the rank before. A rank that the
/// reset left as it was is shown once, as kept.
/// </summary>
public sealed class NewSeasonRankPopWin : PopupView
{
    public TextLabel title = null!,
        oldTitle = null!;
    public Image RankIcon = null!,
        OldRankInfo = null!;
    public UIBtnBase? okBtn;

    /// <summary>The window's own heading, and the line under it.</summary>
    public TextLabel? heading,
        note;

    /// <summary>The rank before and the arrow to the rank after, which a kept rank does without.</summary>
    public SceneObject? before,
        arrow;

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
        var kept = args.ElementAtOrDefault(0) is not RankInfo was || was.ID == now.ID;
        before?.SetActive(!kept);
        arrow?.SetActive(!kept);
        heading?.Text = Text(kept ? "season.rank.keptTitle" : "season.rank.title");
        note?.Text = Text(kept ? "season.rank.keptNote" : "season.rank.note");
        title.Text = Text(now.name);
        RewardPictures.Show(RankIcon, RewardPictures.Portrait(now.icon));
    }
}
