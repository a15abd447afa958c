/*
 * Numbers the play modes. Saved ModePassData rows keep these numbers and PlayModes tests ranges of
 * them, so renumbering breaks both.
 */
namespace FrameWork;

/// <summary>The play modes.</summary>
public enum ModeType
{
    MainUI = 0,
    Main = 1,
    BlackList = 2,
    DailyMission = 3,
    PlayerGovern = 4,
    Reward = 5,
    PrecisionKill = 6,
    BloodyBattle = 7,
    MultipleHits = 8,
    SneakIn = 9,
    PVP = 10,
    BossGovern = 11,
    Gamble = 12,
    GVE = 13,
    Christmas = 14,
    HunterMode = 15,
    TryWeapon = 16,
    PistolMode = 17,
    NewHunterMode = 18,
    MonsterMode = 19,
}
