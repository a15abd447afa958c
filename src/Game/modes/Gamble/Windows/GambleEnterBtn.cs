namespace FrameWork;

/// <summary>The gallery's button on the chapter list: shown once the gallery is open, with the time to the free play.</summary>
public sealed class GambleEnterBtn : Component
{
    public UIBtnBase selectBtn = null!;
    public TextLabel? timer;
    public SceneObject? freeText;

    /// <summary>Where the button lies on each chapter's map, and its name there.</summary>
    public ChapterConfig? config;
    public Label? Label_name;

    protected override void Created() =>
        selectBtn.AddListener(() =>
            UIController.Instance.PopupWin(WinName.GambleStartChallengeWindowUI, OpenFlag.Ignore)
        );

    /// <summary>Called whenever the chapter list redraws its play modes.</summary>
    public void Refresh()
    {
        Owner.SetActive(GambleSystem.Instance.IsLock);
        if (config?.Find(CampaignView.CurrentChapter.index, ModeType.Gamble) is { } place)
        {
            place.Place(Owner.Rect());
            Label_name?.SetKey(place.nameKey);
        }
        RefreshTimer();
    }

    protected override void Update() => RefreshTimer();

    public void RefreshTimer()
    {
        var left = TimeUtil.AsUtc(GambleSystem.Instance.lastFreeTime) - TimeUtil.GetUtcTimeNow();
        var waiting = left.TotalSeconds > 0;
        timer?.Owner.SetActive(waiting);
        if (waiting)
            timer?.Text = Util.formatDateTimeDayToSec(left.TotalSeconds);
        freeText?.SetActive(!waiting);
    }
}
