namespace Windage.Server.Standings;

/// <summary>
/// How many entries of one board hold each score, as a binary indexed tree, so that the number above a score is a
/// few dozen additions however many players there are.
/// </summary>
internal sealed class ScoreCounts
{
    private readonly int[] _tree = new int[Leaderboards.MaxScore + 2];

    public int Total { get; private set; }

    public void Add(int score, int count)
    {
        Total += count;
        for (var i = Slot(score); i < _tree.Length; i += i & -i)
            _tree[i] += count;
    }

    /// <summary>Entries with a higher score than this one.</summary>
    public int Above(int score)
    {
        var sum = 0;
        for (var i = Slot(score) - 1; i > 0; i -= i & -i)
            sum += _tree[i];
        return sum;
    }

    // The highest score takes the first slot, so that a prefix is everyone above.
    private static int Slot(int score) => Leaderboards.MaxScore - Math.Clamp(score, 0, Leaderboards.MaxScore) + 1;
}
