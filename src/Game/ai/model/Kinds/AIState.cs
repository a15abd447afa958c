namespace FrameWork;

/// <summary>What an AI is doing. Objectives and the HUD follow it through "AiChangeStation".</summary>
public enum AIState
{
    Relax = 0,
    Idle = 1,
    Patrol = 2,
    RouteMove = 3,
    Alert = 4,
    Attack = 5,
    Scare = 6,
    Vigilance = 7,
    Check = 8,
    Warning = 9,
    CancleCheck = 10,
    CancleShot = 11,
    Flee = 12,
    Evacuate = 15,
    Hide = 16,
    Detonate = 17,
    DetonateSelf = 18,
    EvacuateSuccess = 19,
    Sleep = 20,
    Die = 23,
    Scream = 24,
    Hurt = 25,
    CallHelp = 27,
}

/// <summary>How alert an AI is.</summary>
public enum AICurrentState
{
    Idle,
    Vigilance,
    Warning,
}
