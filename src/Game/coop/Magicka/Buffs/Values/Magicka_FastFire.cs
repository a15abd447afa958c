/*
 * Answers the shot interval query with property1; the type of bow is not tested here.
 */
namespace FrameWork.GVEMagicka;

/// <summary>A compound bow shoots faster.</summary>
public sealed class Magicka_FastFire(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedShotIntervalPercent
{
    private readonly float percent = magicka.property1;

    public float GetChangedShotIntervalPercent() => percent;
}
