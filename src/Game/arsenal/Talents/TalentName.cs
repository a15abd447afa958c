/*
 * Ties a talent row's ID to its class: PlayerTalent casts the ID to this enum and creates the
 * Skill class of that name, so both names must match. Trained talents are saved by number, so
 * renumbering loses them.
 */
namespace FrameWork;

/// <summary>The story talents; each names its class in the Skill namespace.</summary>
public enum TalentName
{
    SoundPerception = 10101,
    PhysicalTraining = 10104,
    BrokenArrow = 10106,
    HiddenEmitter = 10107,
    SorvuMaster = 10108,
    PhysicalTraining2 = 10110,
    BowHoldDraw = 10201,
    BowRapidFire = 10202,
    NanoArmor = 10203,
    TransactionMaster = 10204,
    OpticesCoating = 10206,
    HiddenHoldDraw = 10207,
    InvisibleArmor = 10208,
    TransactionMaster2 = 10210,
    FalconEye = 10301,
    FalconNaturalForce = 10302,
    FalconProtection = 10303,
    FalconHunting = 10304,
    MasterOfHawk = 10306,
    HandCrossbowsHoldDraw = 10307,
    InvestigateMaster = 10308,
    FalconHunting2 = 10310,
}
