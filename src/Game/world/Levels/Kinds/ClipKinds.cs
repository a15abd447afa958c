namespace FrameWork.Levels;

// The clips that a level may choose by number; any other is chosen by name. See AnimItem.

/// <summary>Clips for spawning.</summary>
public enum Bron
{
    Bron1,
    Bron2,
    Bron3,
}

/// <summary>Clips for standing about.</summary>
public enum Idle
{
    Idle_Man01,
    Idle1,
    Idle2,
    Idle_Woman,
    Idle_Sentry,
    Idle_Talk,
    Idle_Listen,
    Idle_Phone,
    Idle_Text,
    Idle_Smoke,
}

/// <summary>Clips for walking and running.</summary>
public enum Move
{
    Walk_Man,
    Run_Man,
    Walk_Woman,
    Walk_Stroll,
    Walk_Rifle,
    Walk_Pistol,
    Run_Women,
    Run_Flee,
    Run_Rifle,
    Run_Pistol,
}

/// <summary>Clips for attacking; Default follows the weapon.</summary>
public enum Attack
{
    Default,
    Shot_Assault_Shooting,
    Shot_Pistol_Shooting,
    IdleMan_SquatFire,
    Warker_Man_attack,
    Strike_PoliceBat,
}

/// <summary>Clips for reloading.</summary>
public enum Reload
{
    Shot_Assault_Reload,
    None,
    Pistol_Shield_Shot3,
    Vrake_najian,
    Warker_Man_huandan,
}

/// <summary>Clips for taking fright.</summary>
public enum Scare
{
    Alert_Man_Qiangjiebao = 1,
}

/// <summary>Clips for examining a spot.</summary>
public enum Check
{
    Alert_Man,
    Gou_WenDi,
}

/// <summary>Clips for growing wary.</summary>
public enum Alert
{
    Alert_Man,
    Gou_WenDi,
    Elephant_shoujing,
    ZombieLleader_ShouJing,
    Werewolf_ShouJing,
    Alert_Women,
    Alert_Man_Qiangjiebao,
}

/// <summary>Clips for aiming.</summary>
public enum Aiming
{
    Default,
    None,
    Pistol_Shield_Shot1,
}

/// <summary>Clips for hiding.</summary>
public enum Hide
{
    None,
}

/// <summary>Clips for calling for help, all chosen by name.</summary>
public enum CallHelp { }

/// <summary>Clips for screaming, all chosen by name.</summary>
public enum Scream { }

/// <summary>Clips for giving up a search, all chosen by name.</summary>
public enum CancelCheck { }

public enum Die
{
    Death_Head_Man,
    Death_Arm_Man,
    Death_Leg_Man,
    Death_Head_Women,
    Death_Chest_Women,
    Death_Arm_Women,
    Death_Leg_Women,
}

public enum Special
{
    Throw,
}

public enum Interact { }
