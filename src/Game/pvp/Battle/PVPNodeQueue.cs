/// <summary>The arena's start steps, run in the order of their values, all of them in every match.</summary>
public enum PVPNodeQueue
{
    PVPPlayEnterAnimation = 2,
    PVPStartRemainTime = 4,
    InitPVPPlayer = 8,
    InitPVPNPC = 32,
    PVPTakeWeapon = 64,
    PVPOpenHUDUI = 512,
}
