namespace FrameWork.Data;

/// <summary>The damage factor of a human body part; a part without a row has 1.</summary>
public sealed class AiHurtData : SqlData
{
    [MemberOf<HitMaterial>]
    public string partical { get; set; } = "";
    public float percent { get; set; } // damage factor of hits on that part
}
