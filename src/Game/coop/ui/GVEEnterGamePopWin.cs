using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The search for a squad before a defence: a counter fills from one or two found to three at a random pace, then
/// the squad is ready and the battle is entered for one co-op energy. Nothing is asked of a server; the team-mates are
/// matched as the battle is entered. A lost network, or more than ten seconds away from the game, calls it off.
/// </summary>
public sealed class GVEEnterGamePopWin : UIViewBase
{
    private const float FullSquadPause = 0.5f;
    private const float ReadyPause = 2;
    private const double LongestAway = 10;
    private const float ShortestWait = 1;
    private const float LongestWait = 5;

    public TextLabel people = null!,
        title = null!;

    [RuntimeOnly]
    public ActionList lists = new();

    [RuntimeOnly]
    public CallbackField EnterBattleSuccess = new();

    [RuntimeOnly]
    public CallbackField EnterBattleFailed = new();

    [RuntimeOnly]
    public bool enterSuccess;

    private Routine? _search;

    private static bool HasNetwork => HUtils.IsMobileData() || HUtils.IsWifi();

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        enterSuccess = false;
        // Heard before the search starts: a search without a network closes the window at once, and the closing must
        // find the listener there to take it away again.
        var root = GamePlay.Instance;
        root.OnBackApplication -= OnBackApplication;
        root.OnBackApplication += OnBackApplication;
        lists.Dispose();
        lists.AddAction(GetEnterBattleActionInfo(), nameof(GetEnterBattleActionInfo));
        lists.AddAction(new ActionInfo(EnterGame), nameof(EnterGame));
        lists.StartAction();
    }

    // The search cannot be called off by hand.
    public override void OnPhysicalBack() { }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        GamePlay.Instance.OnBackApplication -= OnBackApplication;
    }

    public void Close() => Windows.CloseWin(WinName.GVEEnterGamePopWin);

    public ActionInfo GetEnterBattleActionInfo() =>
        new(
            EnterBattleSuccess,
            StartEnter,
            EnterBattleFailed,
            null,
            EnterFailed,
            handler =>
            {
                EnterBattleSuccess.Remove(handler);
                EnterBattleFailed.Remove(handler);
            }
        );

    public void StartEnter()
    {
        _search?.Stop();
        _search = GamePlay.Instance.StartRoutine(Search());
    }

    /// <summary>Enters the defence: one co-op energy, and the battle matches the team-mates.</summary>
    public void EnterGame()
    {
        GamePlay.Instance.StartRoutine(ResMgr.Instance.ClearEquipmentAssetBundle());
        Profile.gveEnergyValue.ChangeEnergy(-1);
        BattleGVEController.Mode.EnterBattle();
    }

    public void EnterFailed()
    {
        PopTipNetError();
        Close();
    }

    public void PopTipNetError() =>
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            Text("PVPwar01"),
            Text("PVPwar02"),
            (Action)Windows.Back,
            null,
            Text("mp52")
        );

    public void OnBackApplication(double seconds)
    {
        // Only a search under way is called off: the notice's button backs out of whatever stands in front.
        if (enterSuccess || Windows.Get(WinName.GVEEnterGamePopWin) is not { isVisiable: true })
        {
            GamePlay.Instance.OnBackApplication -= OnBackApplication;
            return;
        }
        GameDebug.Log("游戏外返回时间", seconds);
        if (seconds <= LongestAway && HasNetwork)
            return;
        GameDebug.Log("退出排队", seconds);
        PopTipNetError();
        Close();
        _search?.Stop();
        _search = null;
    }

    public static bool RandomValue() => Rng.Range(0, 2) == 1;

    public static float RandomFloat() => Rng.Range(ShortestWait, LongestWait);

    // The search waits on the real clock: a lobby's clock is the menus', which a pause or a battle's end can stop.
    private IEnumerator Search()
    {
        people.Text = "0/3";
        title.Text = Text("DevilWar_UI56");
        if (!HasNetwork)
        {
            PopTipNetError();
            Close();
            yield break;
        }
        if (RandomValue())
        {
            people.Text = "1/3";
            yield return Wait.RealSeconds(RandomFloat());
            people.Text = "2/3";
            yield return Wait.RealSeconds(RandomFloat());
        }
        else if (RandomValue())
        {
            people.Text = "2/3";
            yield return Wait.RealSeconds(RandomFloat());
        }
        people.Text = "3/3";
        yield return Wait.RealSeconds(FullSquadPause);
        title.Text = Text("coop.search.found");
        yield return Wait.RealSeconds(ReadyPause);
        _search = null;
        if (HasNetwork)
        {
            enterSuccess = true;
            GamePlay.Instance.OnBackApplication -= OnBackApplication;
            EnterBattleSuccess.Invoke();
        }
        else
            EnterBattleFailed.Invoke();
    }
}
