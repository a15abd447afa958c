namespace FrameWork;

/// <summary>Conditions that are tested in order, only as far as the answer needs.</summary>
public sealed class PredicateList
{
    public List<Func<bool>> predicates { get; } = [];

    public void Add(Func<bool> predicate)
    {
        if (!Contain(predicate))
            predicates.Add(predicate);
    }

    public void Remove(Func<bool> predicate) => predicates.Remove(predicate);

    public bool Contain(Func<bool> predicate) => predicates.Contains(predicate);

    /// <summary>The new condition goes last, not in the place of the old one.</summary>
    public void Replace(Func<bool> org, Func<bool> predicate)
    {
        if (predicates.Remove(org))
            predicates.Add(predicate);
    }

    public bool IsReachAnd() => predicates.TrueForAll(static holds => holds());

    public bool IsReachOr() => predicates.Exists(static holds => holds());
}
