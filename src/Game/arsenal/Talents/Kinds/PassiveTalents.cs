namespace Skill;

// These do nothing themselves: the rule that each one changes asks whether it is trained.

/// <summary>Shows how far a prop's noise carries.</summary>
public sealed class SoundPerception : TalentSkillBase;

/// <summary>Story energy comes back sooner.</summary>
public sealed class PhysicalTraining : TalentSkillBase;

/// <summary>Story energy comes back sooner still.</summary>
public sealed class PhysicalTraining2 : TalentSkillBase;

/// <summary>Hits count through armour.</summary>
public sealed class BrokenArrow : TalentSkillBase;

/// <summary>Part upgrades take less time.</summary>
public sealed class TransactionMaster : TalentSkillBase;

/// <summary>Part upgrades take less time still.</summary>
public sealed class TransactionMaster2 : TalentSkillBase;

/// <summary>A mercenary's scan raises no alarm.</summary>
public sealed class InvisibleArmor : TalentSkillBase;

/// <summary>The drone keeps up to three launches.</summary>
public sealed class MasterOfHawk : TalentSkillBase;

/// <summary>A head shot after a drone flight pays more still.</summary>
public sealed class FalconHunting2 : TalentSkillBase;

/// <summary>Nothing reads this talent.</summary>
public sealed class InvestigateMaster : TalentSkillBase;
