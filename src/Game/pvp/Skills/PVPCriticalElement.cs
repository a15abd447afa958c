/*
 * Puts a critical bonus on a set number of arrows through the arrow skill base class. Use loads
 * the arrow count and then applies the bonus, while Making plays the player's hand work and
 * HideProps puts away what it showed.
 */
using Windage.Engine;

namespace FrameWork;

/// <summary>The enchanting crystal: the next few arrows strike with a critical bonus.</summary>
public sealed class PVPCriticalElement : PVPArrowSkillElement
{
    private const float MakingTime = 1.6f;
    private const float SparkleAt = 1.2f;

    public readonly float percent;
    private readonly int arrows;

    public PVPCriticalElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        // The first attribute is the number of arrows, cut to a whole number (3.7 gives 3), and
        // the second the bonus; a missing one counts as 0.
        arrows = info.attributes.Count > 0 ? (int)info.attributes[0] : 0;
        percent = info.attributes.Count > 1 ? info.attributes[1] : 0;
        count = arrows;
    }

    public override string NPCSkillName => "fumo";

    protected override SpecialStateID State => SpecialStateID.CriticalPercent;
    protected override BuffID Buff => BuffID.CriticalBF;
    protected override string Trail => "PVP_FuMo_Trail";
    protected override string HandGlow => "PVP_FuMo";
    protected override bool WeaponWaits => true;

    public override void Use()
    {
        // Set anew at each use, so leftover arrows are not added: 1 left of 3 becomes 3, not 4.
        count = arrows;
        base.Use();
        Empower(percent);
    }

    public override void OnNPCUseStart(Game.Monster.AI.PVPAttacker attacker)
    {
        base.OnNPCUseStart(attacker);
        PVPSkillLooks.Sound(owner, nameof(AudioName.pvpfumo));
    }

    protected override IEnumerator Making(Role role)
    {
        PVPSkillLooks.Sound(owner, nameof(AudioName.pvpfumo));
        PVPSkillArms.Prop(role.shuijing, true);
        PVPSkillArms.Prop(role.shuijingArrow, true);
        yield return Wait.Seconds(SparkleAt);
        PVPSkillLooks.Spawn(role, "PVP_FuMo_Spark", 0.8f);
        // Waits the remaining 1.6 - 1.2 = 0.4 s, so the whole step lasts MakingTime.
        yield return Wait.Seconds(MakingTime - SparkleAt);
    }

    protected override void HideProps(Role role)
    {
        PVPSkillArms.Prop(role.shuijing, false);
        PVPSkillArms.Prop(role.shuijingArrow, false);
    }
}
