/*
 * Counts ticks of just over a second and, once they reach property1, puts NextArrowPower on the
 * owner's states. Step drives the count from each frame, and OnAfterArrowFire clears both count
 * and state when the charged arrow has left. Shots fired before the charge is ready do not reset
 * the count.
 */
namespace FrameWork.GVEMagicka;

/// <summary>Holding fire charges the owner's next arrow; the arrow that carries the bonus starts the count again.</summary>
public sealed class Magicka_Focus : MagickaBase, IFocusTimerPercent
{
    private readonly float chance;
    private readonly float percent;
    private float timer;

    public float countDown { get; private set; }
    public bool isAddDamage { get; private set; }
    public float result { get; private set; }

    public Magicka_Focus(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        On<IArrow>(ConstKey.Event_PVP_AfterArrowFire, OnAfterArrowFire);
        EveryFrame(Update);
    }

    public void Update() => Step(Time.Delta);

    public void Step(float seconds)
    {
        timer += seconds;
        if (timer <= 1)
            return;
        timer = 0;
        // With a chance of 3, the first two ticks show 2 and 1 on the HUD, and the third charges
        // the arrow.
        countDown++;
        // The count runs on while the arrow is charged, but leaving here keeps the state from
        // being added again on each tick.
        if (isAddDamage)
            return;
        if (countDown >= chance)
        {
            isAddDamage = true;
            ShowOnHud(MagickaEnum.Magicka_Focus, "", true);
            States?.AddArrowState(SpecialStateID.NextArrowPower, percent);
        }
        else if (OwnedByPlayer)
        {
            result = MathF.Max(chance - countDown, 0);
            ShowOnHud(MagickaEnum.Magicka_Focus, Text(result), true);
        }
    }

    public void OnAfterArrowFire(IArrow arrow)
    {
        if (arrow?.owner != owner || !isAddDamage)
            return;
        countDown = 0;
        isAddDamage = false;
        States?.RemoveState(SpecialStateID.NextArrowPower);
        ShowOnHud(MagickaEnum.Magicka_Focus, Text(chance), true);
    }

    public float ChangedTimePercent() => result;
}
