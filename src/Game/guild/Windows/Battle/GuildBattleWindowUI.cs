/*
 * Shows the running guild battle from what GuildSystem holds and leads into an arena match that
 * counts for the guild. Refresh opens on the battle tab, draws the score bar and starts two
 * listeners: a countdown every frame and a redraw of the ranking when its event fires. For the
 * bar, RefreshSlider turns both scores into shares, PlaceMilestones resets and places the flags,
 * and RefreshLine draws each side's segments from what Fill computes. Closing stops the listeners
 * and empties the ranking list.
 */
using FrameWork.Data;
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The running guild battle: both guilds' scores on a bar with the milestones that pay, the time left, the
/// members' ranking, and the way into an arena match that scores for the guild.
/// </summary>
public sealed class GuildBattleWindowUI : UIViewBase
{
    // Red and teal are the two guilds' colours on the bar; a flag takes the own guild's once its share passes it.
    public static readonly Color Unreached = Color.FromRgb(0x93A4B5);
    public static readonly Color Reached = Color.FromRgb(0x35C6D9);

    public UIBtnBase battleTabBtn = null!,
        rankTabBtn = null!,
        startBtn = null!,
        tipsBtn = null!;
    public SceneObject battlePanel = null!,
        battleCaption = null!,
        rankPanel = null!,
        battleSelect = null!,
        rankSelect = null!,
        noRank = null!;
    public TextLabel time = null!,
        ownName = null!,
        enemyName = null!,
        ownScore = null!,
        enemyScore = null!;
    public Image ownHead = null!,
        enemyHead = null!,
        ownSlider = null!,
        enemySlider = null!;
    public UIRect ownLine = null!,
        enemyLine = null!,
        flags = null!;
    public InfiniteListScrollRect rankList = null!;
    public GuildBattlePlayerItem ownRow = null!;

    /// <summary>
    /// Holds the countdown and the ranking event; it is emptied on closing and before each new
    /// registration.
    /// </summary>
    private readonly Listeners _listeners = new();

    private static GuildSystem Guilds => GuildSystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        battleTabBtn.AddListener(ShowBattle);
        rankTabBtn.AddListener(ShowRanking);
        startBtn.AddListener(OnStart);
        tipsBtn.AddListener(() => Windows.PopupWin(WinName.GuildPopUI, OpenFlag.Ignore, "battle"));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        ShowBattle();
        RefreshSlider();
        // Dropping the old listeners first keeps a second Refresh of an open window from running
        // the countdown and the event twice.
        _listeners.Dispose();
        _listeners.EveryFrame(Countdown);
        _listeners.On(ConstKey.Event_RefGuildBattleRank, RefreshRank);
    }

    private void Countdown()
    {
        // The battle is read anew each frame, so an end time from a later reply shows without
        // registering again.
        if (Guilds.guildBattleInfo is { } battle)
            time.Text = PVPmainUI.GuildTimeLeft(battle.endTime, TimeUtil.GetServerTimeNow());
    }

    public void ShowBattle()
    {
        battlePanel.SetActive(true);
        battleCaption.SetActive(true);
        rankPanel.SetActive(false);
        battleSelect.SetActive(true);
        rankSelect.SetActive(false);
    }

    public void ShowRanking()
    {
        // Draws the ranking already held, since the event only tells of changes that come while
        // the window listens.
        RefreshRank();
        battlePanel.SetActive(false);
        battleCaption.SetActive(false);
        rankPanel.SetActive(true);
        battleSelect.SetActive(false);
        rankSelect.SetActive(true);
    }

    /// <summary>Both guilds, their shares of the score, and the milestones that the own share has reached.</summary>
    public void RefreshSlider()
    {
        // With no battle known, the bar, names and scores stay as they were.
        if (Guilds.guildBattleInfo is not { } battle)
            return;
        var (own, enemy) = (battle.blueTeam, battle.redTeam);
        ownName.ShowWritten(own.name);
        enemyName.ShowWritten(enemy.name);
        ownScore.Text = own.guildBattleScore.ToString(Util.Culture);
        enemyScore.Text = enemy.guildBattleScore.ToString(Util.Culture);
        // An icon of 0, which a new GuildInfo has, names no emblem, so the picture is left alone.
        if (own.icon != 0)
            GuildLooks.ShowEmblem(ownHead, own.icon);
        if (enemy.icon != 0)
            GuildLooks.ShowEmblem(enemyHead, enemy.icon);
        var (ownShare, enemyShare) = Shares(own.guildBattleScore, enemy.guildBattleScore);
        ownSlider.FillAmount = ownShare;
        enemySlider.FillAmount = enemyShare;
        var milestones = Guilds.GetUnionFightDatas();
        // Must come before the own line is drawn: it sets each shown flag to Unreached, and
        // RefreshLine then colours those that the own share has passed.
        PlaceMilestones(milestones);
        RefreshLine(ownLine, ownShare, milestones, own: true);
        RefreshLine(enemyLine, enemyShare, milestones, own: false);
    }

    /// <summary>Each side's share of both scores; half each before anyone has scored.</summary>
    public static (float Own, float Enemy) Shares(int own, int enemy) =>
        own + enemy == 0 ? (0.5f, 0.5f) : ((float)own / (own + enemy), (float)enemy / (own + enemy));

    /// <summary>How full each segment between two milestones is for a share, and the last milestone reached.</summary>
    public static (int Reached, float[] Fills) Fill(float value, IReadOnlyList<UnionFightData> milestones)
    {
        // Below the first milestone these starting values stand, so the first segment fills by the
        // share itself.
        var (reached, from, to) = (0, 0f, 1f);
        // The last match wins, so the milestones must come in ascending order. With 0, 0.3, 0.6
        // and 1, a share of 0.45 gives reached 1, from 0.3 and to 0.6.
        for (var i = 0; i < milestones.Count; i++)
            if (value >= milestones[i].PercentageProgress)
            {
                reached = i;
                from = milestones[i].PercentageProgress;
                // The last milestone has no next one, so the index stops there and to equals from.
                to = milestones[Math.Min(i + 1, milestones.Count - 1)].PercentageProgress;
            }
        // There is one segment fewer than milestones, and none at all for an empty table. For the
        // share of 0.45 above, the three fills are 1, 0.5 and 0.
        var fills = new float[Math.Max(0, milestones.Count - 1)];
        for (var i = 0; i < fills.Length; i++)
            fills[i] =
                i < reached ? 1
                : i == reached ? (to == from ? 1 : (value - from) / (to - from))
                : 0;
        return (reached, fills);
    }

    /// <summary>
    /// Lays out one side's segments, taken from the line's children in order. Only the own side
    /// colours flags, as the milestones are reached by the player's guild.
    /// </summary>
    private void RefreshLine(UIRect line, float value, IReadOnlyList<UnionFightData> milestones, bool own)
    {
        var (reached, fills) = Fill(value, milestones);
        GameDebug.Log("到达index" + reached);
        var segments = line.Transform.Children;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i].Owner;
            // Children beyond the number of segments are hidden, which also keeps milestones[i +
            // 1] below within the list.
            segment.SetActive(i < fills.Length);
            if (i >= fills.Length)
                continue;
            var (from, to) = (milestones[i].PercentageProgress, milestones[i + 1].PercentageProgress);
            var rect = segment.Rect();
            // Shares become positions along the line: on a width of 400, a segment from 0.3 to 0.6
            // starts at 120 and is 120 wide.
            rect.AnchoredPosition = new(from * line.Width, 0);
            rect.SizeDelta = new((to - from) * line.Width, rect.SizeDelta.Y);
            var fill = segment.Transform.FindDescendant("fill")?.Owner.Get<Image>();
            fill?.FillAmount = fills[i];
            // Segment i starts at milestone i, whose flag is child i - 1, because the first
            // milestone has no flag. Any fill in the segment means that the share has passed that
            // milestone.
            if (own && i >= 1 && fills[i] > 0 && i - 1 < flags.Transform.ChildCount)
            {
                GameDebug.Log("flag" + i);
                Colour(flags.Transform.Children[i - 1].Owner, Reached);
            }
        }
    }

    /// <summary>The flags, dots and bubbles of the milestones between the ends, red until reached.</summary>
    private void PlaceMilestones(IReadOnlyList<UnionFightData> milestones)
    {
        var shown = flags.Transform.Children;
        for (var k = 0; k < shown.Count; k++)
        {
            var flag = shown[k].Owner;
            // Flag k stands for milestone k + 1. With four milestones, flags 0 and 1 show
            // milestones 1 and 2, and further flags are hidden.
            var i = k + 1;
            flag.SetActive(i < milestones.Count - 1);
            if (i >= milestones.Count - 1)
                continue;
            flag.Rect().AnchoredPosition = new(milestones[i].PercentageProgress * flags.Width, 0);
            Colour(flag, Unreached);
            // Any kind other than diamonds shows the gold picture.
            var diamond = milestones[i].RewardType == "diamond";
            flag.Transform.FindDescendant("diamondIcon")?.Owner.SetActive(diamond);
            flag.Transform.FindDescendant("goldIcon")?.Owner.SetActive(!diamond);
            if (flag.Transform.FindDescendant("amount")?.Owner.Get<TextLabel>() is { } amount)
                amount.Text = "x" + milestones[i].RewardNum;
        }
    }

    private static void Colour(SceneObject flag, Color colour)
    {
        foreach (var part in (string[])["flagIcon", "dot", "bubble"])
            if (flag.Transform.FindDescendant(part)?.Owner.Get<Image>() is { } image)
                image.Color = colour;
    }

    /// <summary>
    /// Rebuilds the ranking from GuildSystem's list, on opening the tab and on each ranking event.
    /// The old cells are cleared first, or the entries would be added twice.
    /// </summary>
    public void RefreshRank()
    {
        rankList.ClearAndDestoryData();
        var ranks = Guilds.guildBattleRankList;
        noRank.SetActive(ranks.Count == 0);
        if (ranks.Count == 0)
        {
            // With no ranking there is no own entry to draw, so the row is filled from the profile
            // with a score of 0.
            ownRow.FillEmpty();
            return;
        }
        foreach (var entry in ranks)
            rankList.AddData(new GuildCellInfiniteData(entry));
        ownRow.Fill(Guilds.guildBattleRankMine);
    }

    /// <summary>Into an arena match from the arena's lobby, marked as the guild's.</summary>
    private void OnStart()
    {
        CloseSelf();
        // The match can start only through the lobby's view, so EnterBattle waits for the window
        // to finish opening; if the view is not found, nothing starts.
        Windows
            .OpenWin(WinName.PVPmainUI, OpenFlag.CheckRepeat, false)
            .OnCompleteCallBack(_ => Windows.View<PVPmainUI>(WinName.PVPmainUI)?.EnterBattle(guildMatch: true));
    }

    public override void OnPhysicalBack() => CloseSelf();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        // Ends the countdown and the ranking event, which would otherwise go on drawing into a
        // closed window.
        _listeners.Dispose();
        rankList.ClearAndDestoryData();
    }
}
