/*
 * Runs the reward wheel from opening to payout. Refresh resets the page, hooks OnGameUpdate to
 * every frame and starts DelayStart, which calls OnStartClick and OnStopClick back to back, so the
 * sector is drawn before the wheel begins to turn. In the states Start and Prepared the wheel
 * spins, in End it eases towards EndAngle, and in None it rests. Once it has stopped, the buttons
 * appear and the finish callbacks run; the go button then shows an advertisement whose callback
 * pays out.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The wheel after a monster mission: it stops on a multiple of the pay, which an advertisement collects.</summary>
public sealed class MonsterDoubleRewardUI : PopupView
{
    public enum State
    {
        None,
        Start,
        Prepared,
        End,
    }

    /// <summary>
    /// Stands in for the pay when there is no battle result to read.
    /// </summary>
    private const long RewardWithoutBattle = 1000;
    private const float SlowingRate = 2,
        FinalTurns = 720,
        HighlightDelay = 1;
    /// <summary>
    /// Positions within a sector's children. The parts on either side of SelectedChild, 1 and 3,
    /// are animated again by DelayShowTween, so a sector needs at least four children.
    /// </summary>
    private const int PlateChild = 0,
        SelectedChild = 2;

    public UIBtnBase goButton = null!,
        CancelButton = null!;
    public TextLabel btnText = null!;
    public TextLabel[] baseTexts = [];

    /// <summary>Its children are the five sectors, then the hub.</summary>
    public Transform rewardTransform = null!;
    public Transform node = null!;
    /// <summary>
    /// One multiple per sector, in sector order; it needs five entries because the draw can give
    /// sector 5.
    /// </summary>
    public List<int> rewardRate = [2, 3, 2, 3, 5];
    public float velocity = 3000,
        AcceleateTime = 1,
        _minTime = 3,
        delayTime;

    private float _time,
        _tmpAngle;
    private bool _isCollected;
    private Action? OnFinish;

    public State CurState { get; private set; }

    /// <summary>The sector drawn, from 1.</summary>
    public int rewardIndex { get; private set; } = 1;
    public long baseReward { get; private set; }

    public float EndAngle
    {
        get;
        private set
        {
            GameDebug.Log("End Angle: " + value);
            // Clockwise angles are negative here. A drawn angle of 300 is stored as -720 - 300 =
            // -1020: two whole turns, then 300 degrees.
            field = -FinalTurns - Math.Abs(value) % 360;
        }
    }

    private int Multiplier => rewardRate[rewardIndex - 1];

    /// <summary>The sector under the pointer after a clockwise turn; 0 on a border.</summary>
    public static int SectorAt(int angle) =>
        angle switch
        {
            >= 284 and <= 336 => 1,
            >= 229 and <= 276 => 2,
            >= 155 and <= 215 => 3,
            >= 87 and <= 149 => 4,
            (>= 1 and <= 77) or >= 346 => 5,
            _ => 0,
        };

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        goButton.AddListener(OnGoButton);
    }

    public override void Refresh(object?[] args)
    {
        // Both buttons stay hidden until ShowSelectTween, so neither can be pressed while the
        // wheel turns.
        Show(false, goButton.Owner, CancelButton.Owner);
        foreach (var sector in rewardTransform.Children.SkipLast(1))
        {
            sector.Children[SelectedChild].Owner.SetActive(false);
            sector.Children[PlateChild].LocalScale = Vector3.One;
        }
        baseReward = BattleController.Instance.GetCtrl<BattleValueCtrl>()?.Result?.TotalReward ?? RewardWithoutBattle;
        Write($"{baseReward}", baseTexts);
        (CurState, _isCollected) = (State.None, false);
        EveryFrame(OnGameUpdate);
        // Stops a delayed start or highlight left from an earlier showing before the new one is
        // scheduled.
        StopAllRoutines();
        StartRoutine(DelayStart());
        AudioManager.Instance.PlayUi("zhuanpan");
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        EveryFrame(OnGameUpdate, on: false);
    }

    /// <summary>
    /// Callbacks add up and are dropped after one stop of the wheel, so each showing needs its own
    /// registration.
    /// </summary>
    public void SetOnFinishCallback(Action callback) => OnFinish += callback;

    public void OnStartClick() => (CurState, _time) = (State.Start, 0);

    public void OnStopClick()
    {
        EndAngle = GetRewardIndex();
        CurState = State.Prepared;
        btnText.Text = Text("Chongzu004", Multiplier);
    }

    public void OnGoButton() => Ads.ShowAds(RewardAdsType.MonsterADs, "MonsterADs", PlayAdsCallBack);

    public void PlayAdsCallBack()
    {
        // Lets the reward be paid once per showing, even if the advertisement reports back twice.
        if (_isCollected)
            return;
        _isCollected = true;
        CloseSelf();
        // Pays only what goes beyond the single amount: a base of 1000 with a multiple of 3 adds
        // 2000 here.
        Player.player.gold.Earn(baseReward * (Multiplier - 1));
        EventCenter.Dispatch(ConstKey.Event_MonsterDoubleReward, Multiplier);
    }

    private static void RestartTweens(Transform part) =>
        part.Owner.GetAll<TweenPlayer>().ForEach(tween => tween.Restart());

    private IEnumerator DelayStart()
    {
        yield return Wait.RealSeconds(delayTime);
        OnStartClick();
        OnStopClick();
    }

    /// <summary>Draws the sector, and gives the angle at which the wheel shows it.</summary>
    private int GetRewardIndex()
    {
        int angle;
        // Draws again when the angle lies on a border, such as 340. The sectors are not equally
        // likely: of the whole degrees from 0 to 359, sector 5 covers 91 and sector 2 only 48.
        do angle = Rng.Range(0, 360);
        while (SectorAt(angle) == 0);
        rewardIndex = SectorAt(angle);
        return angle;
    }

    /// <summary>
    /// Turns the wheel's Z angle into a clockwise one from 0 down towards -360: 90 becomes -270,
    /// and 0 stays 0.
    /// </summary>
    private float GetCurClockwiseAngle() => -(360 - node.LocalEulerAngles.Z) % 360;

    private void OnGameUpdate()
    {
        if (CurState == State.None)
            return;
        var seconds = Time.UnscaledDelta;
        _time += seconds;
        if (CurState == State.End)
        {
            SlowDown(seconds);
            return;
        }

        // Speed grows evenly over AcceleateTime and then holds: with the default values, half a
        // second in, the wheel turns at 1500 degrees a second.
        node.Rotate(new(0, 0, -seconds * Math.Min(_time / AcceleateTime, 1) * velocity));
        // The slowdown starts from where the wheel stands. That angle is above -360 and EndAngle
        // is at most -720, so at least one more clockwise turn follows without a jump back.
        if (CurState == State.Prepared && _time > _minTime)
            (CurState, _tmpAngle) = (State.End, GetCurClockwiseAngle());
    }

    private void SlowDown(float seconds)
    {
        // Covers a share of the remaining gap each frame: at 0.02 seconds the share is 4%, so a
        // gap of 500 shrinks to 480. The clamp keeps a long frame from overshooting.
        _tmpAngle += (EndAngle - _tmpAngle) * Maths.Clamp01(SlowingRate * seconds);
        node.LocalEulerAngles = new(0, 0, _tmpAngle);
        // The easing only approaches its goal, so one degree away counts as stopped.
        if (Math.Abs(_tmpAngle - EndAngle) > 1)
            return;
        CurState = State.None;
        ShowSelectTween();
        var finished = OnFinish;
        // Cleared before the call, so that a callback registered while these run is kept for the
        // next stop.
        OnFinish = null;
        finished?.Invoke();
    }

    private void ShowSelectTween()
    {
        Show(true, goButton.Owner, CancelButton.Owner);
        var sector = rewardTransform.Children[rewardIndex - 1];
        foreach (var part in sector.Children)
        {
            part.Owner.SetActive(true);
            RestartTweens(part);
        }
        StartRoutine(DelayShowTween(sector));
    }

    private static IEnumerator DelayShowTween(Transform sector)
    {
        yield return Wait.RealSeconds(HighlightDelay);
        RestartTweens(sector.Children[SelectedChild - 1]);
        RestartTweens(sector.Children[SelectedChild + 1]);
    }
}
