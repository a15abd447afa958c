namespace FrameWork;

/// <summary>The steps of the hunting tutorial.</summary>
public enum HunterGuide
{
    Over = -1,
    Unguide = 0,
    OnBattle = 101,
    BattleStart = 102,
    BattleAim = 103,
    BulletFly = 104,
    BattleEnd = 105,
}
