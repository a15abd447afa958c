/*
 * Shows one challenge in one of three states and keeps its countdown running. Init supplies the
 * challenge and must come before Refresh, which otherwise returns before drawing it. Refresh picks
 * the running, waiting or ended look, and in the first two hooks SetTime or SetWaitTime to the
 * game's update event so that the text is rewritten on each update. Reset unhooks both, at the
 * start of a Refresh and when the window has closed.
 */
using System.Globalization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One challenge in the list: its picture, its countdown and progress, and the ways into its rules and rewards.</summary>
public sealed class PVPActiveItem : UIViewPartBase
{
    public const string PictureFolder = "UI/PVPActivity/";

    public TextLabel Name = null!,
        Time = null!,
        EnterText = null!,
        ProgressNum = null!;
    public Slider Progress = null!;
    public Image Icon = null!;

    /// <summary>Its children after the first are the glows of the four challenges, each named after the challenge's icon.</summary>
    public SceneObject BgMask = null!;
    public UIBtnBase Enter_btn = null!,
        TiShi = null!;

    /// <summary>The pictures on the enter and rule buttons when they lead somewhere, and when they do not.</summary>
    public Image? EnterImage,
        TiShiImage;
    public Sprite? ZiBtn,
        GrayBtn,
        tishi_kai,
        tishi_guan;

    [RuntimeOnly]
    public PVPActivityInfo? pvpActivityInfo;

    private bool _bound;

    private static PVPActivitySystem Activities => PVPActivitySystem.Instance;

    private static DateTime Now => TimeUtil.GetServerTimeNow(true, true);

    /// <summary>
    /// Can be called again with another challenge: the listeners are added once, and they read the
    /// field at the moment of the tap.
    /// </summary>
    public void Init(PVPActivityInfo info)
    {
        pvpActivityInfo = info;
        if (_bound)
            return;
        _bound = true;
        TiShi.AddListener(JumpTishi);
        Enter_btn.AddListener(JumpPVPActivityDetailUI);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (pvpActivityInfo is not { } info)
            return;
        // Without this a second Refresh would hook the countdown twice, and a challenge that went
        // from waiting to running would have both texts written in turn.
        Reset();
        Name.Text = Text(info.data.name);
        if (info.IsRuning)
        {
            EnterText.Text = Text("PVPchallenge07");
            GamePlay.Instance.OnGameUpdate += SetTime;
            SetTime();
            Enter_btn.IsInteractable = true;
            OpenLook(true);
            ShowProgress(info);
            ShowPicture(info, running: true);
        }
        else if (Activities.CheckWaiting(info.GetEnumType()))
        {
            EnterText.Text = Text("PVPchallenge35");
            GamePlay.Instance.OnGameUpdate += SetWaitTime;
            SetWaitTime();
            OpenLook(false);
            ShowPicture(info, running: false);
            ShowProgress(info);
        }
        else
        {
            Time.Text = Text("PVPchallenge06");
            // An ended challenge can still be entered to collect: it needs at least 1 point and a
            // reached tier with an unclaimed reward.
            var open = info.PlayerIntegral >= 1 && !CheckGetAllReward();
            EnterText.Text = Text(open ? "PVPchallenge07" : "PVPchallenge06");
            OpenLook(open);
            Progress.Owner.SetActive(true);
            ShowProgress(info);
            ShowPicture(info, running: false);
        }
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Reset();
    }

    public void Reset()
    {
        // Removing a handler that is not hooked does nothing, so neither needs a test.
        GamePlay.Instance.OnGameUpdate -= SetTime;
        GamePlay.Instance.OnGameUpdate -= SetWaitTime;
    }

    /// <summary>Whether every reward of the tiers reached so far has been claimed, both of each tier's.</summary>
    public bool CheckGetAllReward()
    {
        if (pvpActivityInfo is not { } info)
            return true;
        var claims = Table<Data.PlayerActivityRewardData>().WhereList(row => row.type == info.data.type);
        foreach (var tier in info.Rewards)
        {
            // With 50 points, tiers at 20 and 50 are checked and one at 100 is skipped, as is a
            // tier whose two amounts are 0.
            if (tier.condition > info.PlayerIntegral || (tier.num1 == 0 && tier.num2 == 0))
                continue;
            // A tier without a claim row gives null, fails the pattern and so counts as unclaimed.
            if (claims.Find(row => row.RewardID == tier.ID) is not { Reward_1: true, Reward_2: true })
                return false;
        }
        return true;
    }

    public void JumpPVPActivityDetailUI()
    {
        if (pvpActivityInfo is { } info)
            Windows.OpenWin(WinName.PVPActivityDetailUI, OpenFlag.CheckRepeat, info);
    }

    public void JumpTishi()
    {
        if (pvpActivityInfo is { } info)
            Windows.PopupWin(WinName.ActivityRuleWIn, OpenFlag.Ignore, info);
    }

    private void OpenLook(bool open)
    {
        Enter_btn.IsInteractable = open;
        // The rule button is switched on here but not off; a closed look only changes its picture.
        if (open)
            TiShi.IsInteractable = true;
        if (EnterImage is not null && (open ? ZiBtn : GrayBtn) is { } look)
            EnterImage.Sprite = look;
        if (TiShiImage is not null && (open ? tishi_kai : tishi_guan) is { } tip)
            TiShiImage.Sprite = tip;
    }

    private void ShowProgress(PVPActivityInfo info)
    {
        // A max of 0 leaves the bar empty and avoids the division; a bar at 0.1234 reads 12.3.
        Progress.Value = info.data.max > 0 ? info.PlayerIntegral / info.data.max : 0;
        var percent = Math.Round(Progress.Value * 100, 1, MidpointRounding.ToEven);
        ProgressNum.Text = Text("PVPequip24", percent.ToString("0.0", LanguageController.Instance.Shown));
    }

    private void ShowPicture(PVPActivityInfo info, bool running)
    {
        // Child 0 is left as it is; of children 1 to 4 the one named after the icon glows, and
        // none does unless the challenge is running.
        var glows = BgMask.Transform.Children;
        for (var i = 1; i < glows.Count && i <= 4; i++)
            glows[i].Owner.SetActive(running && glows[i].Owner.Name == info.data.icon);
        Util.LoadSprite(Icon, PictureFolder + info.data.icon + (running ? "_BG" : "_Hui"));
    }

    private void SetTime()
    {
        if (pvpActivityInfo is { } info)
            Time.Text = Text("PVPchallenge31", Left(info.EndTime));
    }

    private void SetWaitTime()
    {
        if (pvpActivityInfo is { } info)
            Time.Text = Text("PVPchallenge05", Left(info.WaitStartTime));
    }

    /// <summary>
    /// The cast cuts part seconds: 90.7 left is formatted as 90.
    /// </summary>
    private static string Left(DateTime until) => Util.formatDateTimeDayToSec((int)(until - Now).TotalSeconds);
}
