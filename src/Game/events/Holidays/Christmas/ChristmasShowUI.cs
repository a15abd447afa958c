using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A Christmas page: a daily advertisement reward and three holiday weapons, and a second page behind its shop button.</summary>
public sealed class ChristmasShowUI : TopBarWindow
{
    private const string CutScene = "BOSS_guo_chang";
    private static readonly Vector3 CutScenePlace = new(300, 0, 0);

    public UIBtnBase shopButton = null!,
        cancelButton = null!;
    public SceneObject FirstPage = null!,
        SecondPage = null!,
        mask = null!;
    public ChristmasDiamond diamond_item = null!;
    public ChristmasWeapon weapon_1 = null!,
        weapon_2 = null!,
        weapon_3 = null!;
    public TextLabel ClockText = null!;

    private Clock? _clock;

    /// <summary>A cut-scene plays; the back key waits for it.</summary>
    public bool PlayAni { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        shopButton.AddListener(OpenSecond);
        cancelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        FirstPage.SetActive(true);
        SecondPage.SetActive(false);
        diamond_item.Refresh();
        weapon_1.Refresh();
        weapon_2.Refresh();
        weapon_3.Refresh();
        mask.SetActive(false);
        CheckHoliday("");
        // A full page takes the bar with its own way back, as the other holiday hubs do.
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
    }

    public void CheckHoliday(string name)
    {
        var holiday = HolidayGroups.CurrentHoliday;
        var clock = holiday == HolidayType.Null ? null : Clock.Get(holiday + "end");
        Listen(clock);
        ClockText.Owner.SetActive(clock is not null);
    }

    public void SetTime(double secondsLeft) => ClockText.Text = Util.formatDateTimeToDay(secondsLeft, true);

    public void OpenSecond()
    {
        FirstPage.SetActive(false);
        SecondPage.SetActive(true);
    }

    /// <summary>Plays the page's cut-scene behind an input blocker; without one the blocker lifts at once.</summary>
    public void ShowTimeLine()
    {
        mask.SetActive(true);
        PlayAni = true;
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>("Timeline/" + CutScene) is not { } template)
        {
            EndTimeLine();
            return;
        }
        var scene = template.Instantiate(CutScenePlace, Quaternion.Identity);
        scene.Name = CutScene;
        StartRoutine(WaitForEnd(scene));
    }

    public override void OnPhysicalBack()
    {
        if (PlayAni)
            return;
        CloseSelf();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        diamond_item.exit();
        Listen(null);
    }

    private IEnumerator WaitForEnd(SceneObject scene)
    {
        yield return Wait.Until(() => !scene.Exists());
        EndTimeLine();
    }

    private void EndTimeLine()
    {
        PlayAni = false;
        mask.SetActive(false);
    }

    private void Listen(Clock? clock)
    {
        _clock?.OnClockRunning -= SetTime;
        _clock = clock;
        _clock?.OnClockRunning += SetTime;
    }
}
