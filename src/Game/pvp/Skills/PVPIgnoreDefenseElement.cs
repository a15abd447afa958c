/*
 * Strengthens one arrow: Use sets the count to 1 and passes the skill's bonus plus the rune bonus
 * to Empower. Making times the player's sharpening, with its sound and two sparks, and HideProps
 * puts away the two props it showed.
 */
using Windage.Engine;

namespace FrameWork;

/// <summary>The whetstone: the next arrow bites deeper, by the skill's bonus and what the runes add.</summary>
public sealed class PVPIgnoreDefenseElement : PVPArrowSkillElement
{
    private const float SoundAt = 0.15f;
    private const float FirstSpark = 1.2f;
    private const float SecondSpark = 1.8f;
    private const float MakingTime = 2;

    /// <summary>
    /// Stays 1 when the skill has no attributes; otherwise the first one replaces it without its
    /// fraction, so 2.7 gives 2.
    /// </summary>
    public readonly int percent = 1;

    public PVPIgnoreDefenseElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        if (info.attributes.Count > 0)
            percent = (int)info.attributes[0];
        count = 1;
    }

    public override string NPCSkillName => "modaoshi";

    protected override SpecialStateID State => SpecialStateID.NextArrowHurtPercent;
    protected override BuffID Buff => BuffID.DoubleDamage;
    protected override string Trail => "PVP_MoDao_Trail";
    protected override string HandGlow => "PVP_MoDao";

    public override void Use()
    {
        count = 1;
        base.Use();
        // No shot exists yet at this point, so the lookup gets null for its first and third
        // arguments and a fixed ArmL. Without a SealElement the runes add 0.
        var runes =
            owner.GetElement<SealElement>()?.GetIgnoreDefenseSkillPowerPercent(null!, owner, null, HitMaterial.ArmL)
            ?? 0;
        Empower(runes + percent);
    }

    public override void OnNPCUseStart(Game.Monster.AI.PVPAttacker attacker)
    {
        base.OnNPCUseStart(attacker);
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_03));
    }

    protected override IEnumerator Making(Role role)
    {
        PVPSkillArms.Prop(role.moDaoShi, true);
        PVPSkillArms.Prop(role.jianTou, true);
        // Each wait is the gap to the next mark: 0.15, 1.05, 0.6 and 0.2 s add up to MakingTime,
        // so moving a middle mark keeps the total.
        yield return Wait.Seconds(SoundAt);
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_03));
        yield return Wait.Seconds(FirstSpark - SoundAt);
        PVPSkillLooks.Spawn(role, "PVP_MoDao_Spark", 0.5f);
        yield return Wait.Seconds(SecondSpark - FirstSpark);
        PVPSkillLooks.Spawn(role, "PVP_MoDao_Spark", 0.5f);
        yield return Wait.Seconds(MakingTime - SecondSpark);
    }

    protected override void HideProps(Role role)
    {
        PVPSkillArms.Prop(role.moDaoShi, false);
        PVPSkillArms.Prop(role.jianTou, false);
    }
}
