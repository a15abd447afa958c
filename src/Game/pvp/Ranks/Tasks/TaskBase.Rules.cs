namespace FrameWork;

// The ways a task counts: the best value of a match, a match that reaches a target, a match that qualifies, every
// n-th match, a run of matches in a row, and a goal met once.
public partial class TaskBase
{
    protected void Best(int value, bool save)
    {
        lastScore = value;
        if (!save)
            return;
        if (value > CompleteNum)
            CompleteNum = value;
        SetSqlData();
    }

    protected void Reach(int value, int target, bool save)
    {
        lastScore = value;
        if (!save)
            return;
        if (value >= target)
            CompleteNum++;
        SetSqlData();
    }

    protected void Count(bool holds, bool save)
    {
        if (holds)
            CompleteNum++;
        if (save)
            SetSqlData();
    }

    protected void Every(int n, bool save)
    {
        CompleteArg++;
        if (CompleteArg >= n)
        {
            CompleteNum++;
            CompleteArg = 0;
        }
        if (save)
            SetSqlData();
    }

    // A run that has reached its length stays reached.
    protected void Streak(bool holds, int n, bool save)
    {
        if (holds)
            CompleteArg++;
        else if (CompleteArg < n)
            CompleteArg = 0;
        if (CompleteArg >= n)
            CompleteNum = 1;
        if (save)
            SetSqlData();
    }

    protected void Once()
    {
        CompleteNum = 1;
        SetSqlData();
    }

    protected void Add(int amount)
    {
        CompleteNum += amount;
        SetSqlData();
    }
}
