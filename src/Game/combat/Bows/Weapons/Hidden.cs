/*
 * Throws a fan of darts when the throw animation ends, not at the press. Fire takes the Shot buff
 * and starts the animation; Thrown then aims with SetDir, looses with FireArrow and calls
 * EquipNewArrow, which either draws a volley and ends in Ready, or reloads and ends in
 * OnReloadComplete. From the press until one of those two ends, role.canNextNode is false. The
 * volley is held in currentArrow, whose slots become null as darts leave, and flown darts sit in
 * the player's arrowList until RestartGame returns them. FireLastArrow replaces the killing dart
 * with a filmed one.
 */
namespace FrameWork;

/// <summary>
/// Thrown darts: a press throws a volley from the right hand, fanned 5° apart round the role's facing, flying
/// straight. The next volley then comes to hand, and an empty holder reloads.
/// </summary>
public partial class Hidden : Weapon
{
    private const string LastArrowTemplate = "Weapon/LastArrow/SLJLastArrow";
    private const float FanStep = 5;
    /// <summary>
    /// Only bit 10 is set (1024), so the aim ray in SetTarget meets colliders of that one layer and
    /// passes through everything else.
    /// </summary>
    private const int DartLayerMask = 1 << 10;
    private const float AimRange = 100;

    /// <summary>Darts in the hand.</summary>
    public int ArrowLenth => currentArrow?.Length ?? 0;

    public override void LoadRolePart()
    {
        var quiver = WeaponParts.Create(info, WeaponPartName.Quiver, role.leftHookPoint);
        if (quiver != null)
            weaponPart.Add(quiver);
        // Each hand point gets its own body and sight, so three points take up to six parts. They
        // are created at rightArrowPoint and then moved under their point.
        foreach (var point in role.hiddenHandPoint)
        foreach (var name in (ReadOnlySpan<WeaponPartName>)[WeaponPartName.Body, WeaponPartName.Sight])
            if (WeaponParts.Create(info, name, role.rightArrowPoint) is { } part)
            {
                Util.SetParentZero(part.Transform, point);
                Util.SetLayer(part.Transform, Layers.Player, true);
                weaponPart.Add(part);
            }
        ArrowContainer = new HArrowContainer(this, [quiver]);
    }

    public override void InitLasArrow()
    {
        lastArrow = Assets.Find<Template>(LastArrowTemplate)?.Instantiate().Get<ArrowBase_LastArrow>();
        lastArrow?.Owner.SetActive(false);
    }

    public override void RefreshArrow()
    {
        if (ArrowContainer is not { } holder)
            return;
        currentArrow = holder.GetNewArrow(null);
        // Extra darts are added only when the holder gave a volley, so the buff alone can't fill
        // an empty hand. They follow the normal ones and so take the outer places of the fan:
        // after three darts, slots 3 and 4 fly at +10° and −10°.
        if (role.ContainBuff(BuffID.HiddenEmitter) && !HandIsEmpty())
            currentArrow = [.. currentArrow, .. holder.Add2Arrow()];
        if (HandIsEmpty())
            return;
        // Stops at the shorter of the two lists. Darts beyond the hand points are still thrown but
        // are not moved to a point.
        for (var i = 0; i < role.hiddenHandPoint.Count && i < currentArrow.Length; i++)
            if (currentArrow[i] is { } dart)
                Util.SetParentZero(dart.Transform, role.hiddenHandPoint[i]);
    }

    public override void FireDown() => Fire();

    public override void Fire()
    {
        role.RemoveBuff(BuffID.DrawFullHidden);
        if (HandIsEmpty())
            return;
        var shot = role.AddBuff(BuffID.Shot);
        GameDebug.LogError("shot buff is null:  " + (shot is null ? "True" : "False"));
        if (shot is null)
            return;
        role.canNextNode = false;
        shot.Start();
        // Fixed at the press and handed to Thrown, so the animation and what follows it agree even
        // if the count changes meanwhile. A missing container counts as zero and so as the last
        // volley.
        var lastVolley = (ArrowContainer?.arrowCount ?? 0) <= 1;
        curAnimPlay = animatorCtrl
            ?.Play(lastVolley ? RoleAnimType.Shot_LastArrow : RoleAnimType.Shot, "0", false)
            ?.OnComplete(() => Thrown(lastVolley));
        // Without an animation nothing would call Thrown, and the Shot buff would stay on. Waiting
        // a frame also lets the event and sound below go out before the darts do.
        if (curAnimPlay is null)
            GamePlay.Instance.StartRoutine(AfterFrame(() => Thrown(lastVolley)));
        EventCenter.Dispatch("Event_PlayerShot");
        AudioController.Instance.PlayOneShot(AudioName.Battle_Fire_Hidden);
    }

    /// <summary>One direction a dart, aimed as the throw ends.</summary>
    public Vector3[] SetDir()
    {
        // Sized by slots, not by darts left. SetTarget is called for its event alone, and its
        // result is ignored.
        var dirs = new Vector3[ArrowLenth];
        GameDebug.LogError("ArrowLenth = " + dirs.Length + " ,currentArrow = " + dirs.Length);
        for (var i = 0; i < dirs.Length; i++)
        {
            dirs[i] = GetDir(i);
            SetTarget(dirs[i], currentArrow![i]);
        }
        return dirs;
    }

    /// <summary>Slot 0 straight, then +5°, −5°, +10°, −10° about the role's up axis.</summary>
    public Vector3 GetDir(int index)
    {
        // Odd slots turn one way and even slots the other, and the integer division pairs them:
        // slots 1 and 2 both give 1, slots 3 and 4 both give 2. An odd volley is symmetric, while
        // a volley of two flies at 0° and +5°.
        var sign = index % 2 == 0 ? -1 : 1;
        var angle = sign * ((index + 1) / 2) * FanStep;
        var turn = Quaternion.CreateFromAxisAngle(role.Transform.Up, angle * MathF.PI / 180);
        return Vector3.Transform(role.Transform.Forward, turn);
    }

    /// <summary>Tells the objectives of a dart that will kill; the dart flies where it was thrown.</summary>
    public override Vector3 SetTarget(Vector3 dir, ArrowBase? arrow)
    {
        // The tests run in order, so PreChangeHp is asked only for a living AI hit within range.
        // The hit point is stored as targetPosition, which FireLastArrow later aims at. Unlike the
        // base method, this never turns the shot to the camera's line.
        if (
            PhysicsQuery.Raycast(new Ray(role.shotPoint, dir), out var hit, AimRange, new LayerMask(DartLayerMask))
            && hit.Collider.Get<IHitObject>() is HumanParticalBase { aiBase: { isDead: false } ai } part
            && ai.PreChangeHp(part.hitMaterial, arrow)
        )
            EventCenter.Dispatch(
                ConstKey.Event_AI_PreHurt,
                new GameTask.LastArrow(ai, dir, arrow, hit.Point, part) { targetPosition = hit.Point }
            );
        return dir;
    }

    public void FireArrow(Vector3[] dirs)
    {
        EventCenter.Dispatch("Event_GVE_AfterArrowFire", owner);
        for (var i = 0; i < ArrowLenth && i < dirs.Length; i++)
        {
            // Empty slots are skipped, but their index still counts, so the other darts keep their
            // own directions.
            if (currentArrow![i] is not { } dart)
                continue;
            dart.Fire(role, role.shotPoint, dirs[i], info.arrowRealSpeed, 0);
            if (dart.trailRender is { } trail)
                trail.Owner.GetOrAdd<HiddenEffectMove>().StartMove();
            PlayerCtrl?.arrowList.Add(dart);
            currentArrow[i] = null;
        }
    }

    public override void EquipNewArrow()
    {
        // The EquipArrow buff is held until Ready or OnReloadComplete removes it. If it is
        // refused, nothing is drawn.
        if (role.AddBuff(BuffID.EquipArrow) is null)
            return;
        RefreshArrow();
        // The holder had nothing to give, so the reload takes over, and canNextNode stays false
        // until it completes.
        if (HandIsEmpty())
        {
            ReloadArrow(true);
            return;
        }
        curAnimPlay = animatorCtrl?.Play(RoleAnimType.Impact, "0", false)?.SetPlayTime(ShotInterval).OnComplete(Ready);
        if (curAnimPlay is null)
            Ready();
    }

    public void OnReloadComplete()
    {
        if (HandIsEmpty())
            RefreshArrow();
        role.RemoveBuff(BuffID.Reload);
        role.RemoveBuff(BuffID.EquipArrow);
        role.canNextNode = true;
    }

    /// <summary>
    /// With auto true, as after a throw, the holder is refilled when the animation starts;
    /// otherwise it is refilled at once. In both cases the hand is filled at the animation's start
    /// and the role is freed at its end.
    /// </summary>
    public override void ReloadArrow(bool auto)
    {
        if (ArrowContainer is not { } holder || holder.arrowCount == holder.maxCount)
            return;
        if (role.AddBuff(BuffID.Reload) is null)
            return;
        var time = ReloadTime;
        if (IsIgnoreReload())
        {
            EventCenter.Dispatch("Event_PopIgnoreReloadEffect");
            // Drawing before OnReloadComplete means that method finds the hand full and doesn't
            // draw a second volley.
            void Refill()
            {
                holder.Reload(false);
                RefreshArrow();
                OnReloadComplete();
            }
            // The condition itself starts the animation. A manual reload stops at the first test
            // and refills at once; an automatic one refills when the animation completes, or at
            // once if there is none.
            if (
                !auto
                || animatorCtrl?.Play(RoleAnimType.Impact, "0", false)?.SetPlayTime(ShotInterval).OnComplete(Refill)
                    is null
            )
                Refill();
            return;
        }
        curAnimPlay?.Dispose();
        if (auto)
            curAnimPlay = animatorCtrl
                ?.Play(RoleAnimType.Reload_Fire, "0", true)
                ?.OnStart(() =>
                {
                    holder.Reload(false);
                    RefreshArrow();
                    // The new darts are hidden while the animation runs. OnReloadComplete doesn't
                    // show them again; ShowRightHandHidden does.
                    SetRightHandArrowVisibal(false);
                })
                .SetPlayTime(time)
                .OnComplete(OnReloadComplete);
        else
        {
            holder.Reload(false);
            curAnimPlay = animatorCtrl
                ?.Play(RoleAnimType.Reload_Idle, "0", true)
                ?.OnStart(() =>
                {
                    RefreshArrow();
                    SetRightHandArrowVisibal(false);
                })
                .SetPlayTime(time)
                .OnComplete(OnReloadComplete);
            GameDebug.Log("暗器震动");
        }
        // No animation means OnStart never draws a volley, so OnReloadComplete finds the hand
        // empty and draws it after the same reload time.
        if (curAnimPlay is null)
        {
            holder.Reload(false);
            GamePlay.Instance.StartRoutine(AfterSeconds(time, OnReloadComplete));
        }
        if (!IsLastArrowPhase)
            AudioController.Instance.PlayOneShotChangeSpeed(AudioName.Battle_PlayerHiddenReload, time);
    }

    public override void RestartGame()
    {
        curAnimPlay?.Dispose();
        if (ArrowContainer is not { } holder)
            return;
        if (PlayerCtrl?.arrowList is { } fired)
        {
            for (var i = fired.Count - 1; i >= 0; i--)
            {
                // Each dart's properties are reset before it goes back to the holder, and the list
                // is cleared only after the loop.
                fired[i].ResetBBProp();
                holder.ReturnArrow(fired[i]);
            }
            fired.Clear();
        }
        foreach (var dart in currentArrow ?? [])
            if (dart != null)
                holder.ReturnArrow(dart);
    }

    public override void FireLastArrow(GameTask.LastArrow record)
    {
        AudioController.Instance.PlayOneShot(AudioName.Battle_ArrowFly);
        if (lastArrow is null || ArrowContainer is not { } holder)
            return;
        lastArrow.Owner.SetActive(true);
        BattleTime?.FreezeEnvironment(0, BattleTimerCtrl.LastShotOrder, false, null, 0, null);
        // With no dart in the first slot, the filmed arrow keeps the position and rotation it had.
        if (FirstArrow is { } dart)
        {
            lastArrow.Transform.Position = dart.Transform.Position;
            lastArrow.Transform.EulerAngles = dart.Transform.EulerAngles;
        }
        // The target and record are set before Init and Fire, so they are already in place when
        // the arrow is loosed.
        lastArrow.targetLastArrow = record.ai;
        record.ai.IsMarkLastArrow = true;
        lastArrow.lastArrow = record;
        if (holder.arrInfo is { } part)
            lastArrow.Init(part, holder, this);
        var from = role.shotPoint;
        lastArrow.Fire(role, from, Direction(from, record.targetPosition), lastArrow.lastArrowSpeed, 0);
        // The filmed arrow flies in place of the dart that would have killed, so that dart goes
        // back to the holder.
        if (record.arrow != null)
            holder.ReturnArrow(record.arrow);
        PlayerCtrl?.arrowList.Add(lastArrow);
        role.camera.lastArrowCamer?.StartFllow(lastArrow);
        role.AddBuff(BuffID.LastArrow);
    }

    public override void OnPlayerAddBuff(Buff buff)
    {
        // The next throw's Shot buff ends the freeze that FireLastArrow began.
        if (buff.buffID == BuffID.Shot)
            BattleTime?.UnFreezeEnvironment(0);
    }

    public override void ActiveWeapon(bool active)
    {
        base.ActiveWeapon(active);
        // LoadRolePart and RefreshArrow hang parts and darts on the role's own points, so these
        // are switched along with the weapon.
        foreach (var point in role.hiddenParentPoints)
            point.Owner.SetActive(active);
        foreach (var point in role.hiddenHandPoint)
            point.Owner.SetActive(active);
    }

    /// <summary>Shows the darts in the right hand again.</summary>
    public void ShowRightHandHidden() => Player.player.role?.weapon?.SetRightHandArrowVisibal(true);

    private void Thrown(bool lastVolley)
    {
        role.RemoveBuff(BuffID.Shot);
        if (!lastVolley)
        {
            role.RemoveBuff(BuffID.DrawFullHidden);
            role.AddBuff(BuffID.HiddenShotScreenShake);
        }
        // SetDir must finish first: it passes the darts in currentArrow to the aim test, and
        // FireArrow empties those slots.
        FireArrow(SetDir());
        EquipNewArrow();
    }

    private void Ready()
    {
        role.RemoveBuff(BuffID.EquipArrow);
        role.canNextNode = true;
    }
}
