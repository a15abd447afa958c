/*
 * Each class sets its hit material in its constructor and takes its handling of a hit from
 * HumanParticalBase. The leg classes also set hitPercent, which the others leave as the base has
 * it.
 */
namespace FrameWork;

// The hit boxes that differ only in the part that they report.

public class HumanHead : HumanParticalBase
{
    public HumanHead() => hitMaterial = HitMaterial.Head;
}

public class HumanBody : HumanParticalBase
{
    /// <summary>
    /// VehicleHull derives from this class, so a vehicle's bodywork reports Body as well.
    /// </summary>
    public HumanBody() => hitMaterial = HitMaterial.Body;
}

public class HumanArm : HumanParticalBase
{
    public HumanArm() => hitMaterial = HitMaterial.Arm;
}

public class LArm : HumanParticalBase
{
    public LArm() => hitMaterial = HitMaterial.ArmL;
}

public class RArm : HumanParticalBase
{
    public RArm() => hitMaterial = HitMaterial.ArmR;
}

public class HumanLeg : HumanParticalBase
{
    /// <summary>
    /// The side makes no difference to hitPercent: Leg, LegL and LegR each set 0.5.
    /// </summary>
    public HumanLeg() => (hitMaterial, hitPercent) = (HitMaterial.Leg, 0.5f);
}

public class LegL : HumanParticalBase
{
    public LegL() => (hitMaterial, hitPercent) = (HitMaterial.LegL, 0.5f);
}

public class LegR : HumanParticalBase
{
    public LegR() => (hitMaterial, hitPercent) = (HitMaterial.LegR, 0.5f);
}

public class HumanArmor : HumanParticalBase
{
    public HumanArmor() => hitMaterial = HitMaterial.Armor;
}

public class LeftEye : HumanParticalBase
{
    public LeftEye() => hitMaterial = HitMaterial.EyeL;
}

public class RightEye : HumanParticalBase
{
    public RightEye() => hitMaterial = HitMaterial.EyeR;
}
