/*
 * Runs the timed part of a swipe prompt from timeline signals. WaitReactionTime clears the last
 * right answer, slows the battle clock and starts the reaction timer; an answer or the timer then
 * thaws the clock. The flags on playable carry the outcome between the steps, and the remaining
 * methods steer the timeline or announce the result.
 */
namespace FrameWork;

/// <summary>The timeline's signals that slow time for a swipe, run the reaction clock and report the outcome.</summary>
public sealed class QTECtrl : Component
{
    private const string TutorialKey = "QTETutorial";
    private const int TutorialAnswers = 2;
    private const float ReactionSeconds = 1;
    private const float Crawl = 0.01f;

    public AnimatorObject playable = null!;

    /// <summary>A right answer here does not count towards the tutorial.</summary>
    public bool ignoreTeachingTime;

    private IDisposable? disposable;

    /// <summary>The first chapter waits for the right swipe, however long it takes.</summary>
    internal static bool IsFirstChapter => AIBattle.Story?.Mission?.chapter.index == 1;

    private static BattleTimerCtrl? Clock => BattleController.Instance.GetCtrl<BattleTimerCtrl>();

    public void WaitReactionTime()
    {
        playable.actionRight = false;
        disposable?.Dispose();
        // The first chapter stops fully at 0 and gets no timer, so a swipe has to end the wait.
        // Others crawl at 0.01.
        Clock?.FreezeEnvironment(IsFirstChapter ? 0 : Crawl, 0, false, null, 0, null);
        // Counted in unscaled time, since a second slowed to 0.01 would last 100 real ones.
        if (!IsFirstChapter)
            disposable = Own(Schedule.After(ReactionSeconds, TimeOver, unscaled: true));
    }

    public void TimeOver()
    {
        // An answer does not cancel the timer, so it can still fire afterwards and must then do
        // nothing.
        if (playable.completed || playable.actionRight || playable.actionWrong)
            return;
        Thaw();
        UIController.Instance.Get(WinName.QTEUI)?.GetEntityBase<QTEUI>()?.ActionWrong();
    }

    public void OnActionRight()
    {
        // Counts up to two right answers: 0 becomes 1, 1 becomes 2, and 2 is left alone.
        if (Preferences.GetInt(TutorialKey) is < TutorialAnswers and var answers && !ignoreTeachingTime)
            Preferences.SetInt(TutorialKey, answers + 1);
        Thaw();
    }

    public void OnActionWrong() => Thaw();

    public void PauseTimeline() => playable.Pause();

    public void PauseWaitReactionTime()
    {
        // After a right answer the timeline plays on past this point.
        if (!playable.actionRight)
            playable.Pause();
    }

    public void QTESucceed() => playable.FinishQTE(true);

    public void QTEFail() => playable.FinishQTE(false);

    public void OpenSucceedUI() => Announce(ConstKey.QTESucceed);

    public void OpenFailUI() => Announce(ConstKey.QTEFail);

    public void StopTimeline() => playable.Stop();

    public void JumpToEnd() => playable.JumpToEnd();

    public void Destroy() => playable.Owner.Destroy();

    private static void Thaw() => Clock?.UnFreezeEnvironment(0);

    private void Announce(string outcome)
    {
        // Set before the event goes out, so that a reaction timer still running finds the prompt
        // finished.
        playable.completed = true;
        EventCenter.Dispatch(outcome);
        playable.Pause();
    }
}
