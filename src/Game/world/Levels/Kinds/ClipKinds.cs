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
}

/// <summary>Clips for walking and running.</summary>
public enum Move
{
    Walk_Man,
    Run_Man,
}

/// <summary>Clips for attacking; Default follows the weapon.</summary>
public enum Attack
{
    Default,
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
