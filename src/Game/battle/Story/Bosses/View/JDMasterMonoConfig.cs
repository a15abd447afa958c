namespace FrameWork;

/// <summary>The kendo master's parries: how long after each the spark comes, and how each slows the scene.</summary>
public sealed class JDMasterMonoConfig : Component
{
    // Eases the time scale most of the way down at once, then lets it back over the rest of the second.
    private static Curve Parry => Curve.Linear(new(0, 0), new(0.15f, 0.9f), new(1, 0));

    public float flashTimer;
    public float effect_Arm_Timer,
        effect_Head_Timer,
        effect_Body_Timer,
        effect_Leg_Timer;
    public Curve freezeTime_Arm_Curve = Parry,
        freezeTime_Head_Curve = Parry,
        freezeTime_Body_Curve = Parry,
        freezeTime_Leg_Curve = Parry;

    public float GetEffectTimer(HitMaterial part) =>
        part switch
        {
            HitMaterial.ArmL or HitMaterial.ArmR or HitMaterial.Arm => effect_Arm_Timer,
            HitMaterial.Head => effect_Head_Timer,
            HitMaterial.LegL or HitMaterial.Leg or HitMaterial.LegR => effect_Leg_Timer,
            HitMaterial.Body => effect_Body_Timer,
            _ => 0,
        };

    public Curve GetEffectAnimationCurve(HitMaterial part) =>
        part switch
        {
            HitMaterial.ArmL or HitMaterial.ArmR or HitMaterial.Arm => freezeTime_Arm_Curve,
            HitMaterial.LegL or HitMaterial.Leg or HitMaterial.LegR => freezeTime_Leg_Curve,
            HitMaterial.Head => freezeTime_Head_Curve,
            _ => freezeTime_Body_Curve,
        };
}
