namespace FrameWork;

/// <summary>The temporary conditions of a role. Each is always added as the same kind of state.</summary>
public enum SpecialStateID
{
    NextArrowPower,
    NextArrowIgnoreDefense,
    NextHurtIgnore,
    NextArrowHurtPercent,
    NextArrowDamagePercent,
    UseHandCrossHurtPercent,
    CriticalPercent,
    Light,
    Shock,
    SoulNum,
    Burn,
    GVEShield,
    SlowSpeed,
    Dizziness,
    DeclarationOfDeath,
    AddAttackPercent,
    BloodAnger,
    KnifeDamage,
    BombStamp,
    BrokenShieldAddDefense,
    HandCrossAddPower,
    Invisible,
    TeleportDefence,
    FullBlock,
    FullBlockOwner,
    Poison,
    DeepenPoison,
}
