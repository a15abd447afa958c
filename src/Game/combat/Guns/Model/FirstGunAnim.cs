using Windage.Engine.Animation;

namespace FrameWork.Battle.Gun;

/// <summary>The clips of the player's arms that hold a gun.</summary>
public sealed class FirstGunAnim
{
    public AnimationClip FP_Idle = null!,
        FP_Idle_Mid = null!,
        FP_Idle_Up = null!,
        FP_Idle_Down = null!,
        FP_Idle_Left = null!,
        FP_Idle_Right = null!;
    public AnimationClip FP_Take = null!,
        FP_Back = null!,
        FP_Open = null!,
        FP_Close = null!,
        FP_IdleFire = null!,
        FP_Reload = null!;

    // Carried, but not played.
    public AnimationClip? FP_Reload1,
        FP_Reload2,
        FP_Reload3,
        FP_Death;
}
