/*
 * Supplies the strike that GroupKillMagicka calls once a kill by the owner has passed its roll,
 * giving those around a timed Shock state. The sparks are handed to effects, which takes them away
 * later.
 */
namespace FrameWork.GVEMagicka;

/// <summary>A kill by the owner's arrow may shock the monsters around it.</summary>
public sealed class Magicka_ShockGroup : GroupKillMagicka
{
    public const string Sparks = "Effect/Fumo_jingdian";
    public const string SparkChild = "shandian1";
    private static readonly Vector3 SparkOffset = new(0, 0.5f, 0);

    private readonly float percent;
    private readonly float times;

    public Magicka_ShockGroup(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        percent = magicka.property2;
        times = magicka.property3;
    }

    protected override void Strike(IRole killer, AIBase dead)
    {
        if (ShowEffect(Sparks, dead, attach: false) is { } sparks)
        {
            // The reach also sets the size, so the sparks widen with the area struck.
            sparks.Transform.LocalScale = new Vector3(percent);
            if (sparks.Transform.Find(SparkChild) is { } child)
                child.LocalPosition = SparkOffset;
            effects.Push(sparks);
        }
        // Done outside the test above, so the monsters are shocked even when no effect could be
        // made.
        foreach (var ai in Around(dead, percent))
            ai.GetElement<SpecialStateElement>()?.AddTimerState(SpecialStateID.Shock, times);
    }
}
