/*
 * A shot is settled in one of two ways, with the firing and the breath inherited from SniperGun.
 * TakeEffect delivers the hits at once, and the beam it then draws is only for show.
 * FireTimeLineBullet instead chains two animations, and holds the hits back until the second is
 * under way. The fields keep the latest beam, its flash and their tween, so that Dispose can clear
 * them away before the fade ends.
 */
namespace FrameWork.Battle.Gun;

/// <summary>The rail gun, whose beam hits at once.</summary>
public sealed class WeilaizhanshiGun(WeaponInfo weaponInfo) : SniperGun(weaponInfo)
{
    public const int WeaponId = 160103;

    private const float BeamWidth = 0.15f;
    private const float ScopedBeamDrop = 0.2f;
    private const float CinematicHitDelay = 0.7f;

    private Sequence? tweener;
    private SceneObject? mingzhong,
        item;

    protected override bool HasCinematic => true;

    public override void TakeEffect(BulletInfo bulletInfo)
    {
        // The loop below does nothing for an empty list, so a miss has its sound sent here.
        if (bulletInfo.targets.Count == 0)
            SendGunSound(Nowhere);
        for (var i = 0; i < bulletInfo.targets.Count; i++)
            DeliverAloud(bulletInfo, i, null);
        ShowBeam(TracerStart(ScopedBeamDrop), bulletInfo.endPoint);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The tween goes first, since its steps write to the beam's line and material, which must
        // still exist.
        tweener?.Kill();
        mingzhong?.Destroy();
        item?.Destroy();
    }

    /// <summary>The gun charges and fires in one scene, and the beam strikes in a second.</summary>
    protected override void FireTimeLineBullet(BulletInfo bulletInfo, int focus)
    {
        CutToCinematic("jiguangzuihouyiji");
        var atTarget = SpawnCinematic("bullet_jiguang_mubiao");
        // Hidden until the charge completes, when it is placed at the hit and shown.
        atTarget.SetActive(false);
        var atMuzzle = SpawnCinematic("bullet_jiguang_qiangkou");
        atMuzzle.Transform.SetPositionAndRotation(Muzzle.Position, Muzzle.Rotation);
        var end = bulletInfo.raycastHits[focus].Point;
        var path = end - Muzzle.Position;

        var charge = atMuzzle.Require<AnimatorObject>();
        charge.OnComplete(() =>
        {
            atMuzzle.SetActive(false);
            atTarget.SetActive(true);
            // The root faces back along the shot and stays level, while "center" takes the beam's
            // true slope. For a path of (0, -2, 10) they look along (0, 0, -10) and (0, -2, 10).
            atTarget.Transform.SetPositionAndRotation(end, Rotations.Look(-path.Flat()));
            atTarget.Transform.Find("center")?.Rotation = Rotations.Look(path);
            var strike = atTarget.Require<AnimatorObject>();
            strike.Play();
            strike.Own(
                Schedule.After(
                    CinematicHitDelay,
                    () =>
                    {
                        // Every target on the ray is hit now, not just the one in focus, and the
                        // AIs are unfrozen only after the last hit.
                        for (var i = 0; i < bulletInfo.targets.Count; i++)
                            bulletInfo.Deliver(i);
                        Battle.GetCtrl<BattleAICtrl>()?.UnFreezeAllAIOnLastArrow();
                    }
                )
            );
        });
        charge.Play();
    }

    private void ShowBeam(Vector3 start, Vector3 end)
    {
        // The locals let each tween destroy its own pair, even after a later shot has pointed the
        // fields at new objects.
        var beam = item = Assets.Instantiate("Effect/Weilaizhanshi_GuangShu");
        var flash = mingzhong = Assets.Instantiate("Effect/Weilaizhanshi_GuangShuMingZhong");
        beam.Transform.SetPositionAndRotation(start, Rotations.Look(end - start));
        // Stretching Z by the distance takes the model to be one unit long: a beam of 40 units
        // gets a scale of 40.
        beam.Transform.LocalScale = new Vector3(1, 1, Vector3.Distance(start, end));
        flash.Transform.Position = end;

        var line = beam.GetInChildren<LineRenderer>()!;
        var material = line.OwnMaterial();
        void Glow(float strength)
        {
            line.StartWidth = line.EndWidth = strength * BeamWidth;
            material.SetFloat(MaterialProperty.Brightness, strength);
        }

        // Dark from the start, or the beam could show at its template's width before the first
        // step. The whole glow lasts 0.1 + 0.5 + 0.2 = 0.8 s.
        Glow(0);
        tweener = Tweens
            .Sequence()
            .Append(Tweens.Value(0, 1, 0.1f, Glow))
            .AppendInterval(0.5f)
            .Append(Tweens.Value(1, 0, 0.2f, Glow))
            .OnComplete(() =>
            {
                flash.Destroy();
                beam.Destroy();
            });
    }
}
