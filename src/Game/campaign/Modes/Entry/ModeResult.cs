/*
 * Pairs one requirement with its verdict; the extra constructors only reorder or cast their
 * arguments.
 */
namespace FrameWork.Chapter;

/// <summary>One row of an entry check.</summary>
public readonly record struct ModeResult(ModeResultType modeResultType, ModeEnterType type)
{
    public ModeResult(ModeEnterType type, ModeResultType modeResultType)
        : this(modeResultType, type) { }

    public ModeResult(WeaponPropertyType property, ModeEnterType type)
        : this((ModeResultType)property, type) { }

    /// <summary>
    /// The cast is unchecked: 3 becomes ReloadTime, while 9 gives a value without a name.
    /// </summary>
    public ModeResult(int property, ModeEnterType type)
        : this((ModeResultType)property, type) { }
}
