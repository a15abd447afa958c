/*
 * Turns a fired shot into vibration, sound, muzzle flash, camera kick and tracers.
 * BulletInfoTakeEffect does what the whole shot shares, then calls TakeEffect for each ray. A hit
 * is not applied at once: the tracer carries it, and its arrival leads to DeliverAloud, which
 * applies the hit and lets the AIs hear it. GunStyle supplies the looks by gun type.
 */
using AI.Perception;
using FrameWork.Art;

namespace FrameWork.Battle.Gun;

public partial class GunBase
{
    private const float BoltSoundDelay = 1;
    private const float ShellSoundDelay = 0.5f;
    private const float TracerLead = 2;
    private const float ScopedTracerDrop = 0.5f;

    /// <summary>Where a miss is heard: out of everyone's earshot.</summary>
    protected static readonly Vector3 Nowhere = new(0, 2000, 0);

    private static BattleEffectCtrl? Effects => Battle.GetCtrl<BattleEffectCtrl>();
    private GunStyle Style => GunStyle.Of(GunType);
    protected Transform Muzzle => gunView.bulletFirePoint;

    /// <summary>Makes a shot felt, heard and seen, and sends each ray's hits on their way.</summary>
    public void BulletInfoTakeEffect(BulletInfo[] infos)
    {
        if (PlayerSetting.playerSetting.m_OpenVibrate && Style.Vibration is { } vibration)
            SDKManager.GetInstance().MyCommonSDK.CretePredefinedC(vibration);
        PlayShotSounds();
        if (!role.ContainBuff(BuffID.GunAim))
            PlayMuzzleFlash();
        // Scaling by the field of view keeps the kick in proportion when zoomed: at 15 degrees it
        // is a quarter of that at 60. The shot interval caps its length, so 0.3 seconds with an
        // interval of 0.1 becomes 0.1 and does not run into the next shot.
        role.camera.kick.Play(Eye.FieldOfView * Style.Kick, Math.Min(Style.KickSeconds, WeaponInfo.GetShotInterval()));
        foreach (var info in infos)
            TakeEffect(info);
    }

    /// <summary>Sends one ray's tracer, whose arrival delivers its hits.</summary>
    public virtual void TakeEffect(BulletInfo bulletInfo)
    {
        // With no Tracer in the style, nothing is sent and no hit delivered here; that is left to
        // an override.
        if (Style.Tracer is { } look)
            FireTracer(bulletInfo, look);
    }

    /// <summary>Lets the AIs hear a bullet strike.</summary>
    public void SendGunSound(Vector3 pos)
    {
        if (Story is not { } story || WeaponInfo.type == WeaponType.Crossbow)
            return;
        _ = new SoundInfo(AudioName.Battle_Glass, AudioType.Environmental, pos, soundRadius: 5, soundLength: 1);
        // A silencer or a globally muted node keeps the flag from being set, though the strike
        // above is sounded all the same.
        if (!story.CurNodeInfo.isGlobalMute && !WeaponInfo.IsContainSilencer())
            story.isAfterPlayerFire = true;
    }

    protected void FireTracer(BulletInfo info, TracerLook look)
    {
        var start = TracerStart(ScopedTracerDrop);
        // The first hit decides where the tracer flies, so raycastHits must have an entry whenever
        // targets has one. A path of 50 at speed 100 takes 0.5 seconds.
        var path = (info.targets.Count > 0 ? info.raycastHits[0].Point : info.endPoint) - start;
        var tracer = new Tracer(Effects, look, start, path.Normalized());
        var seconds = path.Length() / look.Speed;
        if (info.targets.Count > 0)
            MoveRaycastHits(info, tracer, seconds);
        else
        {
            // Sent even for a miss, because the call can also set isAfterPlayerFire.
            SendGunSound(Nowhere);
            tracer.Miss(info.endPoint, seconds);
        }
    }

    /// <summary>Ahead of the muzzle, and in the scope below it, so that the shot is seen to rise into the view.</summary>
    protected Vector3 TracerStart(float scopedDrop) =>
        Muzzle.Position
        + Muzzle.Forward * TracerLead
        - Eye.Transform.Up * (role.ContainBuff(BuffID.GunAim) ? scopedDrop : 0);

    protected void DeliverAloud(BulletInfo info, int index, Vector3? localPoint)
    {
        info.Deliver(index, localPoint);
        // Checked after delivery, as the struck object may be gone by then.
        if (info.raycastHits[index].Collider.Exists())
            SendGunSound(info.raycastHits[index].Point);
    }

    private void MoveRaycastHits(BulletInfo info, Tracer tracer, float totalTimer)
    {
        // Points are kept relative to what was hit, so they follow a target that moves during the
        // flight. With no rotation or scale, a hit at x 10.5 on a target at 10 is kept as 0.5, and
        // lands at 12.5 if the target has moved to 12.
        var localPoints = info.raycastHits.ConvertAll(static hit => hit.Transform!.InverseTransformPoint(hit.Point));
        tracer.Chase(
            info.raycastHits[0],
            localPoints[0],
            totalTimer,
            () =>
            {
                // The ray's hits are delivered together when the tracer reaches the first. The
                // role may cease to exist along the way, so this is tested before each one.
                for (var i = 0; i < localPoints.Count && role.Exists(); i++)
                    DeliverAloud(info, i, localPoints[i]);
            }
        );
    }

    protected void PlayShotSounds()
    {
        PlaySound(WeaponInfo.IsContainSilencer() ? gunView.SilencerFireAudio : gunView.FireAudio);
        if (gunView.DrawboltAudio is { Length: > 0 } bolt && currentBulletCount.Value > 0)
            After(BoltSoundDelay, () => PlaySound(bolt));
        if (GunType == E_GunType.ShotGun)
            After(ShellSoundDelay, static () => PlaySound("xiandankeluodi"));
    }

    private void PlayMuzzleFlash()
    {
        if (Effects?.Play(Style.Flash, Muzzle.Position, Muzzle.Forward) is not { } flash)
            return;
        flash.SetDispear(true);
        var place = flash.effect.Transform;
        place.Rotation = Muzzle.Rotation;
        // A default gun's flash stays where it was spawned; for other types it is tied to the
        // muzzle and moves with it.
        if (GunType == E_GunType.Default)
            return;
        place.SetParent(Muzzle);
        place.Owner.SetLayerRecursively(Layers.Player);
        var isAutomatic = GunType == E_GunType.Rifle;
        place.LocalScale = new Vector3(isAutomatic ? 0.5f : 1);
        if (isAutomatic)
            place.LocalEulerAngles = new Vector3(0, 0, Rng.Range(0, 90));
    }
}
