/*
 * Gives AnimItem its numbered choices. When animName is empty, Anim returns the member's name as
 * the clip name, so renaming a member changes the clip asked for, and reordering members changes
 * what a stored number means.
 */
namespace FrameWork.GameData;

// The clips that a level may choose by number, one enumeration for each AIAnimType. Any other clip goes by its name.

public enum Bron
{
    Bron1,
    Bron2,
    Bron3,
}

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

public enum Move
{
    Walk_Man,
    Walk_Woman,
    Walk_Stroll,
    Walk_Rifle,
    Walk_Pistol,
    Run_Man,
    Run_Women,
    Run_Flee,
    Run_Rifle,
    Run_Pistol,
}

public enum Attack
{
    Shot_Assault_Shooting,
    Shot_Pistol_Shooting,
    IdleMan_SquatFire,
    Warker_Man_attack,
    Strike_PoliceBat,
}

public enum Reload
{
    Shot_Assault_Reload,
    None,
    Pistol_Shield_Shot3,
    Vrake_najian,
    Warker_Man_huandan,
}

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

public enum Scare
{
    /// <summary>
    /// Numbered from 1, whereas Alert's member of the same name is 6, so numbers cannot be carried
    /// between groups.
    /// </summary>
    Alert_Man_Qiangjiebao = 1,
}

public enum Check
{
    Alert_Man,
    Gou_WenDi,
}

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

public enum Aiming
{
    Default,
    None,
    Pistol_Shield_Shot1,
}

public enum Hide
{
    None,
}

public enum Special
{
    Throw,
}

/// <summary>
/// Without members, a value's ToString gives only digits, so clips of this and the following empty
/// groups need animName.
/// </summary>
public enum CallHelp;

public enum Scream;

public enum CancelCheck;

public enum Interact;
