namespace FrameWork.GVEMagicka;

/// <summary>A kill by the owner's arrow may shock the monsters around it.</summary>
public sealed class Magicka_ShockGroup : MagickaBase
{
    public const string Sparks = "Effect/Fumo_jingdian";
    public const string SparkChild = "shandian1";
    private static readonly Vector3 SparkOffset = new(0, 0.5f, 0);

    private readonly float chance;
    private readonly float percent;
    private readonly float times;

    public GroupEffects effects { get; } = new();

    public Magicka_ShockGroup(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        times = magicka.property3;
        EveryFrame(Update);
        OnKill(ConstKey.Event_GVE_OnAIDieNotChangeScore, OnAIDie);
    }

    private void Update() => effects.Step(Time.Delta);

    private void OnAIDie(IRole? killer, IRole? killed, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (killer != owner || killed is not AIBase dead || !Roll(chance))
            return;
        if (ShowEffect(Sparks, dead, attach: false) is { } sparks)
        {
            sparks.Transform.LocalScale = new Vector3(percent);
            if (sparks.Transform.Find(SparkChild) is { } child)
                child.LocalPosition = SparkOffset;
            effects.Push(sparks);
        }
        foreach (var ai in Around(dead, percent))
            ai.GetElement<SpecialStateElement>()?.AddTimerState(SpecialStateID.Shock, times);
    }
}
