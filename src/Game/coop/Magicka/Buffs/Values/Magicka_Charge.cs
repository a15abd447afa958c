/*
 * Answers the skill cooldown query with property1, read once when the effect is made.
 */
namespace FrameWork.GVEMagicka;

/// <summary>The role skill charges faster.</summary>
public sealed class Magicka_Charge(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedReduceSkillCDPercent
{
    private readonly float percent = magicka.property1;

    public float ChangedReduceSkillCDPercent() => percent;
}
