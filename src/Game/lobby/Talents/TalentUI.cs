/*
 * Builds one row of cells for each unlocking chapter, tracks the selected cell, and takes diamonds
 * for learning talents or for resetting them. OnChildStart builds the rows, and Refresh and
 * RefreshValue redraw them. A cell announces itself through SelectSkill, which stores it in
 * currentSkillIItem; the price, the learn area and the clip all depend on that field. Closing
 * clears the selection, and the next showing selects the first cell again.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Where talents are learned, in rows by the chapter that unlocks them.</summary>
public sealed class TalentUI : UIViewBase
{
    private const int TalentGuide = 10171;
    private const int FirstPriceRow = 9,
        ResetPriceRow = 5;
    private const float ClipDelay = 0.5f;
    private const string ClipFolder = "UI/TalentClips/";

    public Transform skillGroupParent = null!;

    /// <summary>A chapter's row of talents, made from its template rather than copied from a live one.</summary>
    public Template skillGroup = null!;
    public TextLabel skillName = null!,
        skillDescribe = null!,
        trainingPrice = null!;
    public SceneObject skillNameParent = null!,
        buyBtnRoot = null!,
        priceContent = null!,
        freeObj = null!,
        completeObj = null!;
    public UIBtnBase trainingBtn = null!,
        resetBtn = null!,
        backBtn = null!;

    /// <summary>The screen on which the selected talent's clip plays.</summary>
    public Transform skillVideo = null!;

    private readonly List<TalentSkillGroup> skillGroups = [];
    private TalentSkillItem? currentSkillIItem;
    private string? curSkillClip;
    private IDisposable? _clipStart;
    /// <summary>
    /// Worked out when the reset dialog opens and charged by ResetSkill, so the amount taken is the
    /// one that was shown.
    /// </summary>
    private int resetMoney;

    /// <summary>
    /// Needs the rows that OnChildStart builds, and throws if there are none.
    /// </summary>
    private TalentSkillItem firstSkillItem => skillGroups[0].items[0];
    /// <summary>
    /// False while nothing is selected. The first talent has its own price row and skips
    /// Profile.OnBuyTalent.
    /// </summary>
    private bool IsFirstTalentSelected => currentSkillIItem?.m_skill.id == TalentName.SoundPerception;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // The sort puts the rows in chapter order, which also makes skillGroups[0] the earliest
        // chapter's row.
        foreach (
            var talents in Profile
                .talent.talens.Values.GroupBy(talent => talent.unlockChapter)
                .OrderBy(group => group.Key)
        )
        {
            // Made inactive so that Init can fill the row before it is switched on.
            var row = skillGroup.InstantiateInactive(skillGroupParent).Require<TalentSkillGroup>();
            row.Init([.. talents], this);
            row.Owner.SetActive(true);
            skillGroups.Add(row);
        }
        trainingBtn.AddListener(OnClickTrainingBtn);
        resetBtn.AddListener(OnClickResetSkillBtn);
        backBtn.AddListener(OnPhysicalBack);
        ClearSelection();
    }

    public override void Refresh(object?[] args)
    {
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        SignMgr.Instance.PopSignUI();
        RefreshValue();
    }

    public override void OnShowStart() => firstSkillItem.OnClickSkillItem(false);

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        Bar.Close(true);
        GuideSystem.Instance.CompleteGuide(TalentGuide);
    }

    public override void OnCloseComplete() => ClearSelection();

    public void RefreshValue()
    {
        skillGroups.ForEach(row => row.Refresh());
        resetBtn.IsInteractable = Profile.talent.OwnLatentsCount() > 0;
        ShowLearnArea();
    }

    public void SelectSkill(TalentSkillItem cell)
    {
        // A second click on the same cell leaves its clip running instead of starting it over.
        if (cell == currentSkillIItem)
            return;
        currentSkillIItem?.Unselect();
        currentSkillIItem = cell;
        skillNameParent.SetActive(true);
        skillName.Text = Text(cell.m_skill.name);
        skillDescribe.Text = Text(cell.m_skill.info);
        PlayVideo(curSkillClip = cell.m_skill.video, ClipDelay);
        ShowLearnArea();
    }

    /// <summary>The diamonds that the selected talent costs; more with each one bought.</summary>
    public int GetUpdateTalentSpend() =>
        IsFirstTalentSelected
            ? Util.ToInt(Table<Constant>().Get(FirstPriceRow).value1)
            : GameData.Instance.TalentBuyBaseGold + GameData.Instance.TalentBuyAddGold * Profile.TalentBuyNum;

    public void OnClickTrainingBtn()
    {
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        // Checked on each call, because SpendRetry is handed this same method and the selection
        // may have changed by the time it runs.
        if (currentSkillIItem is not { canTraining: true } cell)
            return;
        // With a base of 100, a step of 20 and a TalentBuyNum of 3, any talent but the first costs
        // 160.
        var price = GetUpdateTalentSpend();
        if (Profile.diamond.JudgeEnough(price))
            Learn(cell, price);
        else
        {
            Windows.PopupWin(WinName.CurrencyRecommendationPopUI, OpenFlag.Ignore, PurchaseType.Diamond, (long)price);
            // Hands over the whole click rather than the payment alone, so the selection and price
            // are read afresh.
            SpendRetry.Await(Profile.diamond, price, OnClickTrainingBtn);
        }
        RefreshValue();
    }

    public void OnClickResetSkillBtn()
    {
        var resets = Profile.talentResetTimes;
        var prices = Table<Constant>().Get(ResetPriceRow);
        var isFree = resets == 0;
        // The power is rounded down before it is multiplied. With value1 at 50 and value2 at 1.5,
        // the third reset, where resets is 2, costs 50 * floor(2.25) = 100. The conversion stops
        // at the largest int instead of overflowing.
        resetMoney = isFree
            ? 0
            : int.CreateSaturating(
                Util.ToInt(prices.value1) * Math.Floor(MathF.Pow(Util.ToFloat(prices.value2), resets))
            );
        Windows.PopupWin(
            WinName.GeneralPaymentWindowUI,
            OpenFlag.Ignore,
            Literal("您确定要进行重置吗？"),
            isFree ? Literal("重新选择需花费钻石进行重置") : null,
            isFree ? null : resetMoney,
            0,
            isFree ? null : Literal("下次重置所消耗的钻石会增加"),
            Literal("重置"),
            (Action)ResetSkill
        );
    }

    public void ResetSkill()
    {
        // The profile is cleared inside the purchase's callback; when Buy returns false, the
        // selection and rows are left alone.
        var isPaid = Profile.diamond.Buy(
            resetMoney,
            () =>
            {
                Profile.ResetTalent();
                Profile.talent.ClearOwnTalenSkill();
            }
        );
        if (!isPaid)
            return;
        // The order matters. SelectSkill ignores a cell that is already current, so the selection
        // must be cleared before the first cell is picked again. The rows are refreshed in
        // between, because the learn area reads each cell's stored state.
        ClearSelection();
        RefreshValue();
        firstSkillItem.OnClickSkillItem(false);
    }

    /// <summary>Shows a talent's clip, which is a looping template, at rest until the delay has passed.</summary>
    public void PlayVideo(string videoName, float delay)
    {
        // SelectSkill sets curSkillClip as it makes this call, so its own request passes; a
        // request for any other clip is dropped.
        if (videoName != curSkillClip)
            return;
        // Runs before the lookup, so a talent whose clip is not found leaves an empty screen, not
        // the previous clip.
        StopVideo();
        if (Assets.Find<Template>(ClipPath(videoName)) is not { } clip)
            return;
        var moves = clip.Instantiate(skillVideo).GetAllInChildren<TweenPlayer>();
        // All the tweens wait paused and restart together. The delay is unscaled, so it still
        // passes while game time is stopped.
        moves.ForEach(move => move.Pause());
        _clipStart = Schedule.After(delay, () => moves.ForEach(move => move.Restart()), unscaled: true);
    }

    /// <summary>
    /// The clip that the window plays as it opens, on the first chapter's first talent, for the lobby to work out
    /// ahead; null when there is none.
    /// </summary>
    public static string? FirstClip()
    {
        // Among Battle talents the lowest unlockChapter wins; on a tie the first one met stays,
        // since the comparison is strict.
        TalentSkillBase? first = null;
        foreach (var talent in Profile.talent.talens.Values)
            if (talent.type == SkillBranch.Battle && (first is null || talent.unlockChapter < first.unlockChapter))
                first = talent;
        return first is null ? null : ClipPath(first.video);
    }

    /// <summary>
    /// Drops the folder and extension, so "a/b.mp4" becomes "UI/TalentClips/b".
    /// </summary>
    private static string ClipPath(string video) => ClipFolder + Path.GetFileNameWithoutExtension(video);

    private void StopVideo()
    {
        // The pending start is cancelled before the children go, or it would later restart tweens
        // of a clip that was removed.
        _clipStart?.Dispose();
        Util.ClearChildImmediate(skillVideo);
    }

    private void Learn(TalentSkillItem cell, int price)
    {
        Profile.diamond.Buy(
            price,
            () =>
            {
                cell.TrainingSkill();
                if (!IsFirstTalentSelected)
                    Profile.OnBuyTalent();
            }
        );
        EconomyAnalytics.Spent(PurchaseType.Diamond, price, "talent");
        AudioController.Instance.PlayOneShot(AudioName.UI_TalentLevelUp);
        Windows.PopupWin(WinName.TalentPopUI, OpenFlag.Ignore, cell);
        EconomyAnalytics.Send(
            "talent",
            (
                "talent_number",
                cell.m_skill.id switch
                {
                    TalentName.SoundPerception => "1",
                    TalentName.BowHoldDraw => "2",
                    TalentName.FalconEye => "3",
                    var other => other.ToString(),
                }
            )
        );
    }

    private void ShowLearnArea()
    {
        // Both patterns need a cell, so with nothing selected the buy button and the completed
        // mark are both hidden.
        buyBtnRoot.SetActive(currentSkillIItem is { canTraining: true });
        completeObj.SetActive(currentSkillIItem is { canTraining: false });
        trainingPrice.Text = GetUpdateTalentSpend().ToString();
        freeObj.SetActive(IsFirstTalentSelected);
        priceContent.SetActive(!IsFirstTalentSelected);
    }

    private void ClearSelection()
    {
        // Unselect needs the old cell, so it comes before the field is emptied; ShowLearnArea
        // comes last because it reads the emptied field.
        currentSkillIItem?.Unselect();
        currentSkillIItem = null;
        skillName.Text = skillDescribe.Text = "";
        skillNameParent.SetActive(false);
        StopVideo();
        ShowLearnArea();
    }
}
