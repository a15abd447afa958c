namespace Game.Monster.AI;

/// <summary>The clips of an arena bot, by the names its trees give them; the numbers are stored.</summary>
public enum PVPNPCAnim
{
    SCGJ_DaiJi = 0,
    SCGJ_XunDi = 2,
    LMG_XunDi = 3,
    SCGJ_ShouJi = 4,
    LMG_ShouJi = 5,
    SiWang = 6,
    ChouJian_DaGong = 7,
    HuanDanJia = 8,
    SCGJ_LMG = 9,
    SheJian = 10,
    SN_XunDi = 13,
    SN_DaiJi = 14,
    SN_RengNu = 15,
    SN_RengNu_SheJian = 16,
    GUN_Idle = 18,
    GUN_Fire = 19,
    GUN_Left = 20,
    GUN_Right = 21,
    GUN_Die = 22,
}

/// <summary>What an arena bot is doing, as its last clip says.</summary>
public enum PVPAIStation
{
    Idle = 0,
    Search = 1,
    Aming = 2,
    Hit = 3,
    Drawing = 4,
    Fire = 5,
    TZ = 6,
    Reload = 7,
    Dead = 8,
}
