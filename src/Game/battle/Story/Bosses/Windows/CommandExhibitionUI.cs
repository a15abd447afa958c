/*
 * Runs the boss board as a timed show. Refresh takes an Opening, or falls back to the current
 * mission and chapter, resets and fills the cards, then builds one tween sequence. On entry that
 * sequence points at the boss and pauses; after a win it crosses him out and points at the next
 * boss, or shows the chapter as complete. Either way it ends by showing the button, which starts
 * the battle or goes back, depending on currentPlayAnimType.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The board of a chapter's five bosses. It stands before a boss's battle, and crosses him out after the first win.</summary>
public sealed class CommandExhibitionUI : UIViewBase
{
    public enum PlayAnimType
    {
        Enter,
        Complete,
    }

    /// <summary>What the board opens on: a boss about to be fought, or one just beaten; and that boss's mission.</summary>
    public sealed record Opening(PlayAnimType Play, Mission? Mission);

    /// <summary>
    /// Seconds on the unscaled clock of the sequence that uses them.
    /// </summary>
    private const float StudySeconds = 3,
        CrossDelay = 0.02f,
        CrossSeconds = 1;

    public BossItem[] BossItems = [];
    public TextLabel LevelNum = null!,
        LevelName = null!,
        LevelDes = null!,
        EnterGameText = null!;
    public UIBtnBase EnterGameButton = null!;
    public SceneObject allComplete = null!;
    public Transform chapterBg = null!;

    private Mission? mission;
    private Chapter.Chapter currentchapter = null!;
    private Sequence? _show;

    public PlayAnimType currentPlayAnimType { get; private set; }

    /// <summary>The boss whom the board opened on, from 0.</summary>
    public int index { get; private set; }

    /// <summary>
    /// Empty when the chapter has no BlackList mode; InitCards then leaves every card locked.
    /// </summary>
    private List<Mission> Bosses => currentchapter.FindMode(ModeType.BlackList)?.missionList ?? [];

    public override void OnChildStart()
    {
        base.OnChildStart();
        EnterGameButton.AddListener(EnterGame);
    }

    public override void Refresh(object?[] args)
    {
        var opening = args is [Opening given, ..] ? given : null;
        currentPlayAnimType = opening?.Play ?? PlayAnimType.Enter;
        mission = opening?.Mission ?? CurrentMission;
        currentchapter = mission?.chapter ?? CurrentChapter;
        allComplete.SetActive(false);
        ShowChildOf(currentchapter, chapterBg);
        foreach (var (i, card) in BossItems.Index())
        {
            // Picture names count from 1, so the first card, i = 0, loads UIBOOS_1.
            LoadSprite($"Chapter{currentchapter.index}/UI/UIBOOS_{i + 1}", sprite => OnLoadPic(sprite, card.UIBoss));
            LoadSprite(
                $"Chapter{currentchapter.index}/UI/UIBOOSbg_{i + 1}",
                sprite => OnLoadPic(sprite, card.UIBossBG)
            );
        }
        // Clearing must come before InitCards, which touches only beaten bosses and the current
        // one; any other card would keep its look from the last opening.
        ClearShow();
        InitCards();
        OnCompleteBlackBossShow();
        Windows.CloseLoading(0);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        // Killing the sequence keeps its pending callbacks from playing sounds or changing cards
        // once the board is closing.
        _show?.Kill();
    }

    public override void OnPhysicalBack()
    {
        // Back does what the button does, and only while the button is showing, so it can't cut
        // the show short before then.
        if (EnterGameButton.Owner.ActiveSelf)
            EnterGame();
    }

    public void EnterGame()
    {
        if (currentPlayAnimType == PlayAnimType.Complete)
            Windows.Back();
        else
            BattlePVEController.Mode.UIEnterBattle();
    }

    private static void OnLoadPic(Sprite? sprite, List<Image> images) => images.ForEach(image => image.Sprite = sprite);

    private void ClearShow()
    {
        foreach (var card in BossItems)
        {
            card.SwitchState(BossItem.BossItemState.Locked);
            card.SwitchSelectedState(false, withAnim: false);
            card.RefreshName("mission.unknown.name");
        }
    }

    private void InitCards()
    {
        // Zip stops at the shorter list, so spare cards stay locked and bosses beyond the last
        // card are left out.
        foreach (var (card, boss) in BossItems.Zip(Bosses))
        {
            // Completion is tested first, so a beaten boss who is fought again keeps his cross
            // instead of becoming Current.
            if (boss.station == MissionStation.Complete)
            {
                card.SwitchState(BossItem.BossItemState.Complete);
                card.RefreshName(boss.missionName);
            }
            else if (boss == mission)
                card.SwitchState(BossItem.BossItemState.Current);
        }
    }

    private void OnCompleteBlackBossShow()
    {
        var isEntry = currentPlayAnimType == PlayAnimType.Enter;
        EnterGameText.Text = Text(isEntry ? "mp1" : "mp25");
        _show?.Kill();
        // Missions count from 1 and positions from 0: mission 3 gives position 2, which
        // RefreshText prints as "3.".
        if (mission is not null)
            RefreshText(mission, mission.index - 1);
        // Only a BlackList mission with a card of its own gets a show. With five cards, mission 5
        // passes and mission 6 does not.
        if (mission is not { modeType: ModeType.BlackList } || mission.index > BossItems.Length)
        {
            // The governor has no card to play on, but the player must still get past the board.
            if (isEntry)
                GameDebug.LogError(ConstKey.Event_CompleteBlackBossShow);
            ShowButton();
            return;
        }

        index = mission.index - 1;
        // Unscaled time keeps the show running at its own pace even if game time is slowed or
        // stopped.
        _show = Tweens.Sequence().Unscaled().For(this);
        if (isEntry)
            PlayBlackListLineAnimation(_show, index);
        else
            ShowCompleteBlackListAnim(_show, index);
        // Appended last, so the button comes after the study pause or after the cross and what
        // follows it.
        _show.AppendCallback(ShowButton);
    }

    private void PlayBlackListLineAnimation(Sequence show, int selected)
    {
        // This runs at once, while the sequence is being built; only the pause that follows is
        // timed.
        PointAt(selected, "mp34", "BOSSjinru");
        show.AppendInterval(StudySeconds);
    }

    private void ShowCompleteBlackListAnim(Sequence show, int selected)
    {
        // The cross starts at 0.02 s, and the next step follows at 1.02 s.
        show.AppendInterval(CrossDelay)
            .AppendCallback(() =>
            {
                AudioManager.Instance.PlayUi("BOSSjisha");
                BossItems[selected].AccomplishObj.SetActive(true);
                BossItems[selected].PlayRedChaAnim();
            });
        show.AppendInterval(CrossSeconds)
            .AppendCallback(() =>
            {
                // With five bosses and five cards, beating position 3 points at 4, since 4 < 5;
                // beating position 4 fails the test and shows the whole chapter as complete.
                if (selected + 1 < Math.Min(Bosses.Count, BossItems.Length))
                {
                    PointAt(selected + 1, "mp35", "BOSSqiehuan");
                    return;
                }
                AudioManager.Instance.PlayUi("zhangjietongguan");
                allComplete.SetActive(true);
            });
    }

    /// <summary>
    /// Changes the heading, caption and selection mark but not the card's state, so a next boss who
    /// is still locked keeps his mask. The position must be valid in both Bosses and BossItems.
    /// </summary>
    private void PointAt(int boss, string captionKey, string sound)
    {
        AudioManager.Instance.PlayUi(sound);
        RefreshText(Bosses[boss], boss);
        BossItems[boss].RefreshName(captionKey);
        BossItems[boss].SwitchSelectedState(true, withAnim: false);
    }

    private void RefreshText(Mission boss, int position)
    {
        LevelNum.Text = $"{position + 1}.";
        LevelName.Text = Localisation.Current.Upper(TitleOf(boss));
        LevelDes.Text = Localisation.Current.Upper(BriefOf(boss));
    }

    private void ShowButton() => EnterGameButton.Owner.SetActive(true);
}
