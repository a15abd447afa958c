namespace FrameWork;

/// <summary>Keys the view caches and pools. What an AI looks like is chosen by its model table rows, not by this.</summary>
public enum AIModelID
{
    Civilian_Man01 = 0,
    VrakeSoldier_Melee = 1,
    VrakeSoldier_Bow = 2,
    Boss02 = 3,
    BossMagma = 4,
    BOSS_AXiuLuo = 5,
    Boss_Anubis = 6,
    War_Machine = 7,
    BOSS_haiguai = 8,
    BOSS_Faraday = 9,
    BOSS_Bishop = 10,
    PVPAttacker = 93,
    GVEMelee = 158,
    GVEAttacker = 159,
    Felhunter = 160,
    SelfDestructFelhunter = 161,
    BOSS_Hell_Hunter1 = 162,
    BOSS_Hell_Hunter2 = 163,
    Zombie_01 = 164,
    Zombie_02 = 165,
    Youmo = 166,
    PoisonYoumo = 167,
    BOSS_Spider_Demon = 168,
    BOSS_rou_dun = 169,
}
