using PVPTalent;
using static PVPTalent.PVPTalentInfo;

namespace FrameWork;

/// <summary>
/// A seat of the talent tree: the talent there for the role shown, its level, whether it waits for others, and the
/// lines from the talents that it needs. The same seat shows every role's talent of that seat.
/// </summary>
public sealed class PVPTalentItem : Component
{
    private const string Pictures = "UI/PVPTalent/";
    private static readonly Color CompleteGold = Color.FromBytes(255, 207, 37);

    public SceneObject LockObj = null!,
        suoObj = null!,
        SelectObj = null!,
        redPoint = null!,
        levelUpObj = null!,
        unlockObj = null!;
    public Image BGImage = null!,
        IconImage = null!;
    public TextLabel LevelText = null!;
    public UIBtnBase selectBtn = null!;
    public Sprite singleBG = null!,
        allBG = null!;

    /// <summary>The seat in the tree.</summary>
    public int index;

    /// <summary>The seat's column and row.</summary>
    public Vector2 pos;

    public PVPTalentInfo? currentInfoItem { get; private set; }
    public Dictionary<int, PVPTalentLine> pvpTalentLines { get; } = [];
    public bool haveLine { get; private set; }

    protected override void Created()
    {
        selectBtn.AddListener(() => UIController.Instance.View<PVPTalentUI>(WinName.PVPTalentUI)?.RefreshSelect(index));
        this.Rect().AnchoredPosition = TalentGrid.Place(pos);
    }

    public void Refresh(PVPTalentRoleInfo tree)
    {
        Leave();
        currentInfoItem = tree.seatDic.GetValueOrDefault(index);
        Owner.SetActive(currentInfoItem is not null);
        if (currentInfoItem is not { } talent)
            return;
        ShowState(talent);
        LevelText.Text =
            talent.level < talent.pvpTalentData.maxLevel ? $"{talent.level}/{talent.pvpTalentData.maxLevel}" : "MAX";
        talent.OnStateChanged += OnStateChanged;
        talent.OnLevelUp += OnLevelUp;
        foreach (var needed in talent.preTalentInfos)
            needed.OnPVPTalentStateChanged += OnPreLearnt;
        BGImage.Sprite = talent.pvpTalentData.isAll ? allBG : singleBG;
        Util.LoadSprite(IconImage, Pictures + talent.pvpTalentData.icon);
        redPoint.SetActive(talent.ShowRed());
    }

    public void ShowState(PVPTalentInfo talent)
    {
        LockObj.SetActive(talent.level == 0);
        suoObj.SetActive(talent.talentState == TalentState.Locked);
        LevelText.Color = talent.talentState == TalentState.Complete ? CompleteGold : Color.White;
    }

    /// <summary>Marks the cell picked; the picked talent's dot goes once it has been looked at.</summary>
    public void SetSelected(bool selected)
    {
        if (selected && currentInfoItem is { } talent)
        {
            talent.CloseRed();
            redPoint.SetActive(talent.ShowRed());
        }
        SelectObj.SetActive(selected);
    }

    /// <summary>Builds the lines from the talents that this one needs, once, then lights them by the talents' states.</summary>
    public void RefreshLine(PVPTalentUI screen)
    {
        if (currentInfoItem is not { } talent)
            return;
        if (!haveLine)
        {
            haveLine = true;
            foreach (var needed in talent.preTalentInfos)
            {
                if (screen.pvpTalentItemDic.GetValueOrDefault(needed.pvpTalentData.seat) is not { } from)
                    continue;
                var line = Assets.Instantiate(PVPTalentUI.LinePath, screen.talentLineContent).Require<PVPTalentLine>();
                line.Draw(from.pos, pos);
                pvpTalentLines[from.index] = line;
            }
        }
        foreach (var needed in talent.preTalentInfos)
            if (pvpTalentLines.GetValueOrDefault(needed.pvpTalentData.seat) is { } line)
                line.SetState(LineStateOf(talent, needed));
    }

    public static PVPTalentLine.LineState LineStateOf(PVPTalentInfo talent, PVPTalentInfo needed) =>
        talent.talentState != TalentState.Locked ? PVPTalentLine.LineState.Open
        : needed.talentState is not (TalentState.Locked or TalentState.Unlock) ? PVPTalentLine.LineState.Half
        : PVPTalentLine.LineState.Close;

    public void HideEffects()
    {
        levelUpObj.SetActive(false);
        unlockObj.SetActive(false);
    }

    private void OnStateChanged(TalentState old, TalentState now) { }

    private void OnLevelUp()
    {
        var shown = currentInfoItem?.level == 1 ? unlockObj : levelUpObj;
        shown.SetActive(true);
        foreach (var tween in shown.GetAllInChildren<TweenPlayer>())
            tween.Restart();
        UIController.Instance.View<PVPTalentUI>(WinName.PVPTalentUI)?.PlayLevelUpEffect();
    }

    /// <summary>A talent that this one needs has just been learnt: its line grows, or all of them once none is missing.</summary>
    private void OnPreLearnt(PVPTalentInfo learnt, TalentState state)
    {
        if (learnt.level != 1 || currentInfoItem is not { } talent)
            return;
        var stillMissing = talent.preTalentInfos.Exists(needed =>
            needed.talentState is TalentState.Locked or TalentState.Unlock
        );
        if (stillMissing)
        {
            pvpTalentLines.GetValueOrDefault(learnt.pvpTalentData.seat)?.PlayHalf();
            return;
        }
        foreach (var (seat, line) in pvpTalentLines)
            line.PlayFull(seat == learnt.pvpTalentData.seat);
    }

    private void Leave()
    {
        if (currentInfoItem is not { } talent)
            return;
        talent.OnStateChanged -= OnStateChanged;
        talent.OnLevelUp -= OnLevelUp;
        foreach (var needed in talent.preTalentInfos)
            needed.OnPVPTalentStateChanged -= OnPreLearnt;
    }

    protected override void Destroyed() => Leave();
}
