/*
 * Holds empty talent classes; PlayerTalent.CreateTalenSkill makes a class only for a defined
 * TalentName, so one of these comes into use once an enum member bears its exact name.
 */
namespace Skill;

// No TalentName names these, so they are never created.

internal sealed class BowThrough : TalentSkillBase;

internal sealed class FalconProtect : TalentSkillBase;

internal sealed class MakerMaster : TalentSkillBase;

internal sealed class LogisticeMaster : TalentSkillBase;

internal sealed class BowExtraArrow : TalentSkillBase;

internal sealed class Bloodthristers : TalentSkillBase;

internal sealed class FalconRaid : TalentSkillBase;

internal sealed class HandBlow : TalentSkillBase;

internal sealed class SilentAssassion : TalentSkillBase;

internal sealed class FalconMaster : TalentSkillBase;
