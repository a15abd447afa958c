namespace FrameWork;

/// <summary>The state machines of the first-person arms and of the weapon they hold.</summary>
public enum RoleAnimType
{
    None = 0,
    Idle = 1,
    Shot = 2,
    Reload_Idle = 3,
    Reload_Fire = 4,
    Reload = 5,
    Draw = 6,
    DrawWait = 7,
    DrawBreak = 8,
    Die = 9,
    Hit = 10,
    Impact = 11,
    DrawShake = 12,
    Shot_LastArrow = 13,
    TakeOutWeapon = 14,
    Skill = 15,
    PutDown = 16,
    FightMove = 17,
    Jump_Enter = 18,
    player_Enter = 19,
    player_Enter_R2 = 20,
    Run_Enter = 21,
    Look_walk = 22,
    Wall_Enter = 23,
    Rope_Enter = 24,
    Enter = 25,
    Speical = 26,
}
