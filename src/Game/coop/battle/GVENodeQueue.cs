namespace FrameWork.Battle;

/// <summary>The co-op start steps, run in the order of their values, all of them in every battle.</summary>
public enum GVENodeQueue
{
    GVEInitTarget = 2,
    GVEPlayEnterAnimation = 4,
    GVEStartRemainTime = 8,
    GVEInitPlayer = 16,
    GVEInitDefender = 32,
    GVEInitDefenderPosition = 64,
    GVEOpenHUDUI = 128,
}
