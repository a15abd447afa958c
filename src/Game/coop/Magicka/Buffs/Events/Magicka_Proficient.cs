/*
 * Counts the owner's shots and, when the count passes property1, puts NextArrowDamagePercent on
 * its states and starts again from zero. The HUD shows how many shots are left.
 */
namespace FrameWork.GVEMagicka;

/// <summary>Every so many shots, the owner's next arrow hurts more.</summary>
public sealed class Magicka_Proficient : MagickaBase, IChangedDrawFullTimerPercent
{
    private readonly float chance;
    private readonly float percent;

    public float arrowNums { get; private set; }

    public Magicka_Proficient(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        On<IRole>(ConstKey.Event_GVE_AfterArrowFire, OnAfterArrowFire);
    }

    public void OnAfterArrowFire(IRole shooter)
    {
        if (shooter != owner)
            return;
        arrowNums++;
        // With a chance of 3, the fourth shot adds the state, the fifth arrow carries it, and the
        // event of that fifth shot removes it.
        if (arrowNums > chance)
        {
            arrowNums = 0;
            States?.AddArrowState(SpecialStateID.NextArrowDamagePercent, percent);
        }
        else
            States?.RemoveState(SpecialStateID.NextArrowDamagePercent);
        // With that same chance, the HUD shows 2, 1, nothing, and then 3 as the bonus is granted.
        var left = chance - arrowNums;
        ShowOnHud(MagickaEnum.Magicka_Proficient, left > 0 ? Text(left) : "", true);
    }

    public float ChangedDrawFullTimerPercent() => chance;

    public override void Dispose()
    {
        // The state lives on the owner, and base.Dispose only stops the listening, so it must be
        // taken off here.
        States?.RemoveState(SpecialStateID.NextArrowDamagePercent);
        base.Dispose();
    }
}
