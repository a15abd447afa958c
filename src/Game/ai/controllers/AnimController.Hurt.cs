using Game.Monster.AI;

namespace FrameWork;

// Flinching from a hit, and going back to what was playing.
public sealed partial class AnimController
{
    private string? animBeforeHurt;

    // Asked at every clip's end, so the group, the second piece of the name, is read where it stands.
    public static bool IsFlinch(string fullName)
    {
        var first = fullName.IndexOf('.');
        if (first < 0)
            return false;
        var group = fullName.AsSpan(first + 1);
        if (group.IndexOf('.') is >= 0 and var end)
            group = group[..end];
        return Enum.TryParse<AIAnimType>(group, ignoreCase: true, out var type) && type == AIAnimType.Hit;
    }

    /// <summary>True if a flinch has begun, whose completion will follow.</summary>
    public bool OnHurt(HitMaterial hitMaterial)
    {
        if (_owner.isDead || _owner.ignoreHurtAnim)
            return false;
        RememberClip();
        // Hit again in mid-flinch, a rider is still in the saddle.
        var posture = IsFlinch(IsPlayingAnimFullName) ? animBeforeHurt : IsPlayingAnimFullName;
        return ReplaceHurtAnim(LastPiece(posture ?? "")) || PlayHurtAnim(GetAnimNameByHitObject(hitMaterial));
    }

    /// <summary>Flinches in the posture of a clip, if that has a flinch of its own.</summary>
    public bool ReplaceHurtAnim(string currentAnimName) =>
        FlinchInPosture(currentAnimName) is { } flinch && PlayHurtAnim(flinch);

    public bool PlayHurtAnim(string aninName)
    {
        RememberClip();
        return !_owner.ignoreHurtAnim && ReplacePlayAnim(AIAnimType.Hit, aninName) is not null;
    }

    public string GetAnimNameByHitObject(HitMaterial hitMaterial) =>
        _owner.GetHurtAnim(hitMaterial) is { Length: > 0 } own
            ? own
            : _owner switch
            {
                Dog => "Gou_ShouJi",
                Mummy => "Mummy_hit",
                { AiCtrl.BehavCtrl.BtInfo.BtName: BehaviorName.Model_Fly } => "Hit_Arm_Man",
                _ => hitMaterial switch
                {
                    HitMaterial.Arm or HitMaterial.ArmL or HitMaterial.ArmR => "Hit_Arm_Man",
                    HitMaterial.Head or HitMaterial.EyeL or HitMaterial.EyeR => "Hit_Head_Man",
                    HitMaterial.Leg or HitMaterial.LegL or HitMaterial.LegR => "Hit_Leg_Man",
                    // Any other part flinches at the chest: a hurt without a clip would never end, nor free the AI.
                    _ => "Hit_Chest_Man",
                },
            };

    public void ExitHurt()
    {
        if (!string.IsNullOrEmpty(animBeforeHurt))
            PlayAnim(animBeforeHurt, replace: true, ReplacingBlend);
    }

    private static string? FlinchInPosture(string clip) =>
        clip switch
        {
            "Drive_Car" or "IdleMan_DrivingSpeedboat_player" or "IdleMan_Jetski" or "Ride_Passenger" => "Hit_Drive_Man",
            "IdleMan_SquatGun"
            or "IdleMan_PistolCrouch"
            or "IdleMan_SquatAim"
            or "IdleMan_SquatFire"
            or "IdleMan_SquatReload" => "Hit_Squat_Man",
            "Drive_Motorcycle_Man" => "Hit_DriveMoto_Man",
            "Zuo_Motorcycle_Man" or "Zuo_Motorcycle_Reloading_Man" => "Hit_ZuoMoto_Man",
            "Zuo_Motorcycle_Shooting_Man" or "Zuo_Motorcycle_Aim_Man" => "Hit_ZuoMotoAttack_Man",
            "Chapter13_boss01_jiatelin_sheji" or "Chapter13_boss01_jiatelin_daiji" =>
                "Chapter13_boss01_jiatelin_shouji",
            "Zuo_Motorcycle_ShootingLeft_Man" or "Zuo_Motorcycle_AimLeft_Man" or "Zuo_Motorcycle_ReloadingLeft_Man" =>
                "Hit_ZuoMotoAttackLeft_Man",
            "Jetski_Shooting_Man" => "Jetski_ShootingHit_Man",
            "Skateboarding_Swerve_Man" or "Skateboarding_Move_Man" => "Skateboarding_Hurt_Man",
            _ when clip.StartsWith("Motorcycle", StringComparison.Ordinal) => "Motorcycle_ShaTan_ShootingHit_Man",
            _ when clip.StartsWith("RideBicycle", StringComparison.Ordinal) => "Hit_RideBicycle_Man",
            _ when clip.StartsWith("ZipLineLoop_Man", StringComparison.Ordinal) => "Hit_ZipLineLoop_Man",
            _ => null,
        };

    private void RememberClip()
    {
        if (IsPlayingAnimFullName.Contains('.') && !IsFlinch(IsPlayingAnimFullName))
            animBeforeHurt = IsPlayingAnimFullName;
    }
}
