namespace FrameWork;

/// <summary>
/// What the shooter held when the arrow left: its buffs, its next-arrow states and the arrow's own fall. Effects that
/// are used up by the next arrow stay with the arrow that was flying when they were used up.
/// </summary>
public sealed class ArrowBuffInfo
{
    public ArrowBuffInfo(IRole role, float g)
        : this(role) => SetG(g);

    public ArrowBuffInfo(IRole role)
    {
        // A list of its own, so that states taken from the shooter later leave this arrow's alone.
        arrowSpecialState = role.GetElement<SpecialStateElement>()?.GetArrowState() is { } states ? [.. states] : null;
        if (role.GetElement<BuffElement>() is { } buffs)
            foreach (var held in buffs.buff)
                roleBuff.Add(held.buffID);
    }

    /// <summary>A shot of nobody's, such as a trap's.</summary>
    public ArrowBuffInfo(float g) => SetG(g);

    /// <summary>Null when the shooter has no special states.</summary>
    public List<IArrowSpecialState>? arrowSpecialState { get; }
    public List<BuffID> roleBuff { get; } = [];

    /// <summary>The arrow's own acceleration: (0, g, 0).</summary>
    public Vector3 g0 { get; private set; }

    public void SetG(float g) => g0 = new Vector3(0, g, 0);

    /// <summary>The sum of the captured states of one kind that carry a value.</summary>
    public float SumState(SpecialStateID id)
    {
        var sum = 0f;
        foreach (var state in arrowSpecialState ?? [])
            if (state.specialStateID == id && state is IValueSpecialState valued)
                sum += valued.value;
        return sum;
    }

    public bool HasState(SpecialStateID id) => arrowSpecialState?.Exists(state => state.specialStateID == id) ?? false;
}
