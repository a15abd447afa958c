/*
 * Draws the player's progress along one row, its title, rank icon and unlock note, and handles the
 * presses on its buttons. The methods read the level from info, which Refresh in the other half of
 * the class sets before it calls them. RefreshRank serves the ordinary rows and RefreshSpecialLine
 * the row of negative cups; both first hide the markers, then show at most one and report this row
 * to the parent as the current one. A claim goes through Take, which ends by refreshing the whole
 * row.
 */
using static FrameWork.Menus;

namespace FrameWork;

// How far along the track the player is, the level's title and rank, what it unlocks, and its claims.
public sealed partial class CheckPassItem
{
    /// <summary>
    /// Indexed by a level's relieve number. Entry 0 is blank because RefreshRelieve hides the note
    /// for 0 before it loads anything, and entry 3 also serves numbers outside the table.
    /// </summary>
    private static readonly (string Note, string Icon)[] Unlocks =
    [
        ("", ""),
        ("PVPRole01", "UI/ChestIcon/hujia_jiesuo"),
        ("Chest13", "UI/ChestIcon/keyin_jiesuo"),
        ("PVPmain16", "UI/ChestIcon/DiTu_jiesuo"),
        ("Equip048", "UI/ChestIcon/bazijiesuo_icon"),
        ("TeamWar13", "UI/ChestIcon/duoren_jiesuo"),
        ("PVPmain24", "UI/ChestIcon/DiTu_jiesuo"),
    ];

    /// <summary>The bar to the next level, the bar of the best cups, and the marker where the player stands.</summary>
    public void RefreshRank()
    {
        HideMarkers();
        specialUI.SetActive(false);
        var rate = info!;
        rankScore.Text = rate.cup.ToString(Util.Culture);
        var width = Line.Rect().Width;
        var cups = Profile.cup;
        if (cups > rate.cup)
        {
            // nextCup is the distance to the next level, not its cup count: with cup 100 and
            // nextCup 50, a player at 120 fills 20 / 50 = 0.4.
            var value = (float)(cups - rate.cup) / rate.nextCup;
            if (max_go)
            {
                // The last row's bar stops at this share of its width, however many cups the
                // player has beyond it.
                value = Math.Min(value, LastRowShare);
                Line.FillAmount = value;
                lineLength = value * width;
                ShowMarker(CurrentRank_obj, Line);
            }
            else
            {
                Line.FillAmount = value;
                lineLength = value * width;
                // Standing exactly on the next level's cups, such as 150 for cup 100 and nextCup
                // 50, belongs to this row and gets the promotion marker. Beyond that a later row
                // is the current one, so no marker shows here.
                if (rate.cup + rate.nextCup == cups)
                {
                    lineLength += PromotionStep;
                    ShowMarker(CurrentRank_promotion_obj, Line);
                }
                else if (cups < rate.cup + rate.nextCup && RankSystem.Instance.currentRankInfo.ID == rate.rank)
                    ShowMarker(CurrentRank_obj, Line);
            }
        }
        else
        {
            Line.FillAmount = 0;
            lineLength = 0;
            // A player exactly on a level's cups is marked by the row before it. The level at zero
            // has no ordinary row before it, so it shows its own sign and makes itself current.
            if (rate.cup == 0 && cups == 0)
            {
                specialUI.SetActive(true);
                BecomeCurrent();
            }
        }
        // Dividing by nextCup - 1 makes the bar full one cup short of the next level: for cup 100,
        // nextCup 51 and a best of 125, the width is 25 / 50 * 275 = 137.5.
        var best =
            Profile.currentRankMaxcup < rate.cup
                ? 0
                : (float)(Profile.currentRankMaxcup - rate.cup) / (rate.nextCup - 1) * MaxLineWidth;
        if (max_go)
            best = Math.Min(best * LastRowShare, LastRowMaxWidth);
        MaxLine.Rect().SizeDelta = new(best, MaxLineHeight);
        lineLength += LineEndRoom;
    }

    /// <summary>The bars of the row that offers the pass.</summary>
    public void RefreshSpecialLine()
    {
        HideMarkers();
        var rate = info!;
        var cups = Profile.cup;
        if (cups < rate.cup)
            firstLine.FillAmount = 0;
        else
        {
            firstLine.FillAmount = (float)(cups - rate.cup) / (rate.nextCup - 1);
            var next = rate.cup + rate.nextCup;
            // Unlike the ordinary rows, the promotion marker shows here one cup before the next
            // level: with cup -1 and nextCup 101, next is 100, so it appears at 99 cups, where the
            // fill is 100 / 100.
            if (cups < next)
                ShowMarker(next == cups + 1 ? FirstRank_promotion_obj : FirstRank_obj, firstLine);
        }
        var best =
            Profile.currentRankMaxcup < rate.cup
                ? 0
                : (float)(Profile.currentRankMaxcup - rate.cup) / (rate.nextCup - 1) * MaxLineWidth;
        firstMaxLine.Rect().SizeDelta = new(best, FirstMaxLineHeight);
    }

    public void RefreshTitleAndIcon()
    {
        var rate = info!;
        if (rate.rank == -1)
        {
            title.Text = Text(rate.name);
            littleRank.Text = "";
        }
        else
            title.Text = "";
        // Rows without a rank stop here and load no rank icon.
        if (rate.rank < 0 || RankSystem.Instance.GetRankInfo(rate.rank) is not { } rank)
            return;
        littleRank.Text = Util.GetLevelName(rank.level);
        if (rate.icon != "")
            Load(rankIcon, RankIcons + rate.icon);
    }

    /// <summary>The note of what the level unlocks, hidden once the player has it.</summary>
    public void RefreshRelieve()
    {
        var rate = info!;
        // The choice of text does not decide whether the note shows; the switch below does, and it
        // sends 3, 6 and unlisted numbers to the map check.
        var (note, icon) = rate.relieve is >= 0 and < 7 ? Unlocks[rate.relieve] : Unlocks[3];
        var hidden = rate.relieve switch
        {
            0 => true,
            1 => Profile.EquipmentUnlock,
            2 => Profile.SealUnlock,
            4 => Profile.NewPVPActivityUnlock,
            5 => Profile.unlockPVPMutipleMode,
            _ => PVPController.Instance.CheckMapUnlockWithRelieve(rate.relieve),
        };
        specialIcon.Owner.SetActive(!hidden);
        specialText.Owner.SetActive(!hidden);
        if (hidden)
            return;
        Load(specialIcon, icon);
        specialText.Text = Text(note, rate.relieveCup);
    }

    /// <summary>Takes the level's free reward, or says why it cannot be taken yet.</summary>
    public void GetNormalReward() => Take(isBasal: true);

    /// <summary>Takes the pass's reward of the level; without the pass, offers it.</summary>
    public void GetExtraReward()
    {
        if (!Profile.HaveCheckPass)
        {
            PopTXZwin();
            return;
        }
        Take(isBasal: false);
    }

    public void PopTXZwin() => Windows.PopupWin(WinName.PVPIntroducePremiumPopUI, OpenFlag.Ignore);

    public void OnClickTXZbtn()
    {
        if (!Profile.CheckHavePVPPremium())
            parent?.PopTXZwin();
    }

    public void OnClickRankDetailInfo() =>
        PopWinCtrl.Instance.PushPopWin(WinName.PVPLevelRewardUI, WinName.TipPopWin, TipPopType.RankUI);

    private void Take(bool isBasal)
    {
        var rate = info!;
        if (CheckPassSystem.IsBlocked(rate))
        {
            Toast(Text("PVPmain22", rate.cup));
            return;
        }
        // Claim reports whether the reward was given and hands back what to show for it, which may
        // be nothing.
        if (Cups.Claim(rate, isBasal, out var show))
            show?.Invoke();
        // Runs after a refused claim too, so the row matches the stored record; playTween is false
        // so that the promotion dots do not replay.
        if (parent is not null)
            Refresh(rate, index, parent, max_go, false);
    }

    private void HideMarkers()
    {
        CurrentRank_obj.Owner.SetActive(false);
        CurrentRank_promotion_obj.Owner.SetActive(false);
        FirstRank_obj.Owner.SetActive(false);
        FirstRank_promotion_obj.Owner.SetActive(false);
    }

    // The marker stands over the end of the bar's fill, inside the row.
    private void ShowMarker(AddReawardItem marker, Image bar)
    {
        marker.Owner.SetActive(true);
        marker.Refresh();
        var rect = marker.Rect();
        var row = Owner.Rect().Width;
        var end = Math.Clamp(bar.FillAmount, 0, 1) * bar.Rect().Width;
        // Centres the marker on the fill's end and keeps it within the row: a bar 300 wide filled
        // to 0.4 ends at 120, so a marker 60 wide gets X 90. The inner Max keeps the upper bound
        // from going below 0, on which Math.Clamp would throw.
        rect.AnchoredPosition = rect.AnchoredPosition with
        {
            X = Math.Clamp(end - rect.Width / 2, 0, Math.Max(0, row - rect.Width)),
        };
        BecomeCurrent();
    }

    private void BecomeCurrent()
    {
        if (parent is not null)
            parent.CurrentCheckPassItem = this;
    }
}
