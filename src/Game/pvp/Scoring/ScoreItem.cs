namespace FrameWork.Battle;

/// <summary>One line of a scoring record: what earned the points and how many.</summary>
public readonly record struct ScoreItem(ScoreType ScoreType, int value) : IComparable<ScoreItem>
{
    public int CompareTo(ScoreItem other) => ScoreType.CompareTo(other.ScoreType);
}
