namespace FrameWork.Data;

/// <summary>Why a restore refuses a cloud copy.</summary>
public enum CopyFault
{
    /// <summary>Nothing: the copy may be restored.</summary>
    None,

    /// <summary>The text is no cloud save.</summary>
    Malformed,

    /// <summary>A value lies outside what its column may hold (an amount, a level, an end, a count below 0).</summary>
    OutOfRange,

    /// <summary>One thing (a rune, a weapon, a role, an offer) stands in two rows.</summary>
    Twice,

    /// <summary>A value names a config row that the game's tables do not hold.</summary>
    UnknownRow,

    /// <summary>The copy owns what its own progress has not unlocked.</summary>
    NotUnlocked,

    /// <summary>The copy is another account's.</summary>
    AnotherAccount,
}

/// <summary>
/// What a restore makes of a cloud copy: sound, or refused for the first thing found in it that no career of this
/// account could have written. <see cref="Table"/> and <see cref="Column"/> say where, when the fault lies in one.
/// </summary>
public sealed record CopyVerdict(CopyFault Fault, string Reason, string? Table = null, string? Column = null)
{
    public static CopyVerdict Sound { get; } = new(CopyFault.None, "");

    public bool IsSound => Fault == CopyFault.None;

    public override string ToString() => IsSound ? "sound" : Reason;
}
