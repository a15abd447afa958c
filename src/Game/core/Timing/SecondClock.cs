namespace FrameWork;

/// <summary>Callbacks that repeat at an interval, by key, until they answer false. Nothing is stored.</summary>
public sealed class SecondClock
{
    private static OrderedDictionary<string, SecondClock> timerClockDic => Own.timerClockDic;

    // Replaced on every change, so that a callback may add and stop clocks during the pass.
    private static SecondClock[] timerClockList
    {
        get => Own.timerClockList;
        set => Own.timerClockList = value;
    }

    private readonly string index;
    private readonly float updateTimer;
    private readonly bool ignoreTimerScale;
    private readonly Func<bool>? onUpdateCallBack;
    private float timer;
    private bool willRemove;

    private SecondClock(string index, float updateTimer, bool ignoreTimerScale, Func<bool>? onUpdateCallBack)
    {
        this.index = index;
        this.updateTimer = updateTimer;
        this.ignoreTimerScale = ignoreTimerScale;
        this.onUpdateCallBack = onUpdateCallBack;
    }

    /// <summary>Replaces any clock of that key. The first call comes on the next frame.</summary>
    public static void AddClock(string index, float updateTimer, bool ignoreTimerScale, Func<bool>? onUpdateCallBack)
    {
        if (timerClockDic.TryGetValue(index, out var replaced))
            replaced.willRemove = true;
        timerClockDic[index] = new SecondClock(index, updateTimer, ignoreTimerScale, onUpdateCallBack);
        timerClockList = [.. timerClockDic.Values];
        GamePlay.Instance.OnGameUpdate -= UpdateAll;
        GamePlay.Instance.OnGameUpdate += UpdateAll;
    }

    public static void StopTimer(string index)
    {
        if (!timerClockDic.Remove(index, out var stopped))
            return;
        stopped.willRemove = true;
        timerClockList = [.. timerClockDic.Values];
    }

    private static void UpdateAll()
    {
        foreach (var clock in timerClockList)
        {
            // The second test spares a successor that the callback added under its own key.
            if (!clock.willRemove && !clock.Step() && !clock.willRemove)
                StopTimer(clock.index);
        }
    }

    private bool Step()
    {
        timer -= ignoreTimerScale ? Time.UnscaledDelta : Time.Delta;
        if (timer > 0)
            return true;
        timer = updateTimer;
        return onUpdateCallBack?.Invoke() ?? true;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly OrderedDictionary<string, SecondClock> timerClockDic = [];
        public SecondClock[] timerClockList = [];
    }
}
