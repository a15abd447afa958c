/*
 * Shows the player's current rank with the views and the sound of a rise or of a fall. Refresh
 * takes the rank from RankSystem, not from its arguments, so it shows whichever rank is current
 * when it runs.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A rank gained or lost after a match. Arguments: whether it went up, and for a fall a title's key.</summary>
public sealed class ShowRankPopWin : PopupView
{
    public UIBtnBase confirm = null!;
    public SceneObject Up = null!,
        Down = null!;
    public Image RankIcon = null!;
    public TextLabel? RankName;
    public Image icon = null!;
    public TextLabel hudTitle = null!,
        title = null!,
        level = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        confirm.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var rank = RankSystem.Instance.currentRankInfo;
        // Only a boxed true counts as a rise; no argument, null or a value of another type gives
        // the fall.
        var up = args.ElementAtOrDefault(0) is true;
        Up.SetActive(up);
        Down.SetActive(!up);
        if (up)
        {
            AudioController.Instance.PlayOneShot(AudioName.Rankup);
            RewardPictures.Show(RankIcon, RewardPictures.Portrait(rank.icon));
            RankName?.Text = Text(rank.name);
            return;
        }
        AudioController.Instance.PlayOneShot(AudioName.Lose_01);
        // With fewer than two arguments the heading falls back to the key scoreType_30.
        hudTitle.Text = Text(args.Length >= 2 ? args[1]?.ToString() : "scoreType_30");
        RewardPictures.Show(icon, RewardPictures.Portrait(rank.icon));
        title.Text = rank.GetRankName();
        level.Text = Util.GetLevelName(rank.level);
    }
}
