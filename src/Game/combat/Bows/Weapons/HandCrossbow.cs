/*
 * Runs a two-handed crossbow whose shots alternate between this object and a right-hand copy,
 * which only plays animations and wears parts; ammunition, aim and timers are kept here. A press
 * goes through Fire, which takes the role's Shot buff, aims, looses the bolt in hand and starts a
 * timer. When the timer ends, ShotOver switches sides and EquipNewArrow draws the next bolt or
 * starts ReloadArrow, which ends in OnReloadComplete. Fire sets role.canNextNode to false, and it
 * becomes true again once a bolt is in hand or a reload is done. Init and LoadWeaponPart must have
 * run before the first shot.
 */
namespace FrameWork;

/// <summary>
/// A pair of hand crossbows that shoot a bolt a press, left and right in turn. Bolts fly straight; quick presses
/// stack up, and from the second in a burst the aim wanders round the camera's line.
/// </summary>
public partial class HandCrossbow : Weapon
{
    private const string LastArrowTemplate = "Weapon/LastArrow/SSNLastArrow";
    private const int MaxBurst = 30;
    private const float BurstWindow = 1;
    private const float ShotPlayTime = 0.4f;
    private const float ReloadDelay = 0.2f;
    private const float SpreadDistance = 100;

    /// <summary>The rail points of this crossbow's loaded bolts.</summary>
    public List<Transform> arrowList = [];

    /// <summary>The right-hand copy; its own is empty.</summary>
    [RuntimeOnly]
    public HandCrossbow? mirrorBow;

    /// <summary>Which crossbow shoots next: 0 this one, 1 the mirror.</summary>
    [RuntimeOnly]
    public int currentIndex;

    /// <summary>
    /// Last random step of the aim, as a difference of unit vectors. RandomDir writes it and
    /// GetShotDir adds it to the camera's line for the next shot of a burst. In this class only
    /// RestartGame clears it, so a new burst's second shot starts from the step left by the one
    /// before.
    /// </summary>
    [RuntimeOnly]
    public Vector3 lastOffsetDir;

    private Routine? _interval;

    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        currentIndex = 0;
        if (role.weaponRightPoint is not { } right)
            return;
        // The copy's fields are filled by hand below because calling Init on it would instantiate
        // yet another right-hand copy. If the role has no right point, or the copy has no
        // HandCrossbow, mirrorBow stays null and Fire plays both sides' shots on this crossbow.
        var copy = Owner.Instantiate(right);
        if (copy.Get<HandCrossbow>() is not { } mirror)
            return;
        Util.SetPosZero(copy.Transform);
        copy.Transform.LocalScale = Vector3.One;
        mirror.info = info;
        mirror.role = role;
        mirror.owner = role;
        mirror.animatorCtrl = new PlayerAnimationCtrl(mirror, role);
        mirrorBow = mirror;
    }

    public override void ActiveWeapon(bool active)
    {
        base.ActiveWeapon(active);
        mirrorBow?.ActiveWeapon(active);
    }

    public override void FireDown() => Fire();

    public override void RefreshArrow()
    {
        if (ArrowContainer is { } rails)
            currentArrow = rails.GetNewArrow(null);
    }

    public override void LoadRolePart()
    {
        // Reads the quiver out of weaponPart, so LoadWeaponPart calls this only after its loop has
        // filled that list. Without a quiver, Find gives null and the container is built with two
        // null entries.
        var quiver = weaponPart.Find(part => part.partName == WeaponPartName.Quiver);
        ArrowContainer = new HCArrowContainer(this, [quiver, null]);
    }

    public override void InitLasArrow()
    {
        // If the template is missing, lastArrow stays null and Fire never asks for a filmed shot.
        // Otherwise the arrow waits inactive until LooseLastArrow switches it on.
        lastArrow = Assets.Find<Template>(LastArrowTemplate)?.Instantiate().Get<ArrowBase_LastArrow>();
        lastArrow?.Owner.SetActive(false);
    }

    /// <summary>Fits the parts on both crossbows; only the left one's count.</summary>
    public override void LoadWeaponPart()
    {
        foreach (var name in partPoints)
        {
            if (!info.partInfo.ContainsKey(name))
            {
                GameDebug.LogError($"{info.name} ：没有配件：{name}");
                continue;
            }
            if (WeaponParts.Create(info, name, parts, this) is { } part)
            {
                Util.SetPosZero(part.Transform);
                weaponPart.Add(part);
            }
            // The mirror's parts are only instantiated under its own parts node and are not added
            // to weaponPart, so nothing that walks that list meets a part twice.
            if (mirrorBow?.parts is { } mirrorParts && info.partInfo[name] is { } record)
                WeaponParts.Template(info, record)?.Instantiate(mirrorParts);
        }
        LoadRolePart();
        InitLasArrow();
    }

    public override void Fire()
    {
        // The empty hand is tested first, so a press without a bolt leaves no Shot buff behind. A
        // null from AddBuff drops the press; ShotOver removes the buff again.
        if (HandIsEmpty() || role.AddBuff(BuffID.Shot) is null)
            return;
        role.AddBuff(BuffID.ShakeHancrossBow);
        var burst = role.AddBuff(BuffID.ShotExpend, BuffType.AdditionRestart, MaxBurst, BurstWindow);
        burst?.Start();
        var shooter = currentIndex != 0 && mirrorBow != null ? mirrorBow : this;
        // Worked out once and used for both the aim test and the flight. A second call could roll
        // another direction and move lastOffsetDir.
        var dir = GetShotDir(burst);
        // Called for its event, not its result: it tells the objectives of a coming kill, so it
        // has to run before GetLastArrow is asked below.
        SetTarget(dir, FirstArrow);
        role.canNextNode = false;
        shooter
            .animatorCtrl?.Play(RoleAnimType.Shot, currentIndex.ToString(Util.Culture), false)
            ?.SetPlayTime(ShotPlayTime);
        // Only one timer may be pending. Two would run ShotOver twice, flipping currentIndex back
        // to the same side and drawing a second bolt.
        _interval?.Stop();
        _interval = GamePlay.Instance.StartRoutine(AfterSeconds(ShotInterval, ShotOver));
        EventCenter.Dispatch("Event_PlayerShot");
        // Asking the objectives starts the filmed shot, so only a weapon that can film it asks.
        if (lastArrow != null && Battle?.GetLastArrow() is { } record)
            FireLastArrow(record);
        else if (FirstArrow is { } bolt)
        {
            EventCenter.Dispatch("Event_GVE_AfterArrowFire", owner);
            bolt.Fire(role, role.shotPoint, dir, info.arrowRealSpeed, g);
            // The flown bolt now belongs to the player's arrowList, from which RestartGame takes
            // it back. The emptied slot makes EquipNewArrow see that a new bolt is needed.
            currentArrow![0] = null;
            PlayerCtrl?.arrowList.Add(bolt);
        }
        weaponStar?.OnFirePointUp();
    }

    /// <summary>The camera's line, or from the second shot of a burst a wander round it.</summary>
    public Vector3 GetShotDir(Buff? buff)
    {
        var camera = role.camera.Transform.Forward;
        if (role.ContainBuff(BuffID.HandCrossbowsHoldDraw))
        {
            GameDebug.Log("双弩屏息启动");
            return camera;
        }
        return buff is { layCount: >= 2 } ? RandomDir(camera + lastOffsetDir) : camera;
    }

    /// <summary>A direction within a disc of the spread's radius, at 100 m, round <paramref name="defaultBaseDir"/>.</summary>
    public Vector3 RandomDir(Vector3 defaultBaseDir)
    {
        var eye = role.camera.Transform.Position;
        var r = Rng.InsideUnitCircle;
        var a = info.angleOffect;
        // The random point is scaled by angleOffect and added on the world's X and Y axes. With
        // angleOffect 2, a roll of (0.5, -1) and a base of (0, 0, 1), the target is eye + (1, -2,
        // 100), so the direction is about (0.01, -0.02, 1), some 1.3° off.
        var target = defaultBaseDir * SpreadDistance + eye + new Vector3(r.X * a, r.Y * a, 0);
        var dir = Direction(eye, target);
        // Measured from the base, which already holds the previous step, so only the newest step
        // is kept. Steps therefore don't add up over a long burst, and the aim stays near the
        // camera's line.
        lastOffsetDir = dir - Normalized(defaultBaseDir);
        return dir;
    }

    public override void EquipNewArrow()
    {
        // A load of bolts always holds one, so this ends after one refill.
        for (var refills = 0; refills < 2; refills++)
        {
            // Each pass draws first and then decides. A bolt in hand frees the role; an empty hand
            // goes to a timed ReloadArrow, unless luck or IgnoreReload allows a refill on the
            // spot, after which the loop draws again. Luck is rolled only when the hand is empty.
            RefreshArrow();
            var skip = FirstArrow is null && IsIgnoreReload();
            if (skip)
                EventCenter.Dispatch("Event_PopIgnoreReloadEffect");
            else if (FirstArrow != null)
            {
                role.canNextNode = true;
                return;
            }
            else
            {
                GameDebug.Log("currentArrow[0] == null --- >>> ReloadArrow");
                if (!IgnoreReload)
                {
                    ReloadArrow(true);
                    return;
                }
            }
            role.AddBuff(BuffID.Reload);
            ArrowContainer?.Reload(false);
            currentIndex = 0;
            role.RemoveBuff(BuffID.Reload);
            role.RemoveBuff(BuffID.EquipArrow);
        }
        role.canNextNode = true;
    }

    public void OnReloadComplete()
    {
        currentIndex = 0;
        // Drawing replaces currentArrow, so bolts already in hand are left alone.
        if (HandIsEmpty())
            RefreshArrow();
        role.RemoveBuff(BuffID.Reload);
        role.RemoveBuff(BuffID.EquipArrow);
        role.canNextNode = true;
    }

    /// <summary>
    /// Starts a reload and returns before it ends. A bolt in hand counts towards a full load: with
    /// maxCount 10, nine on the rails and one in hand refuse the reload, but nine and an empty hand
    /// allow it.
    /// </summary>
    public override void ReloadArrow(bool auto)
    {
        // Full rails refuse a reload only while a bolt is in hand: with none there is no shot left to wait for.
        if (ArrowContainer is not { } rails || rails.arrowCount + 1 == rails.maxCount && FirstArrow != null)
            return;
        currentIndex = 0;
        var time = info.GetReloadTime();
        if (role.AddBuff(BuffID.Reload, time) is not { } reload)
            return;
        reload.Start();
        if (IsIgnoreReload())
        {
            EventCenter.Dispatch("Event_PopIgnoreReloadEffect");
            rails.Reload(false);
            OnReloadComplete();
            return;
        }
        GamePlay.Instance.StartRoutine(
            AfterSeconds(
                ReloadDelay,
                () =>
                {
                    // The rails are refilled as the animation starts, but the hand gets its bolt
                    // only on completion.
                    curAnimPlay = animatorCtrl
                        ?.Play(RoleAnimType.Reload, "0", true)
                        ?.OnStart(() => rails.Reload(false))
                        .SetPlayTime(time)
                        .SetBlendTime(0.1f)
                        .SetForcePlay(true)
                        .OnComplete(OnReloadComplete);
                    // With no animation neither callback would come, and the role would keep its
                    // Reload buff and stay blocked, so both steps run at once.
                    if (curAnimPlay is null)
                    {
                        rails.Reload(false);
                        OnReloadComplete();
                    }
                }
            )
        );
    }

    public override void FireLastArrow(GameTask.LastArrow record)
    {
        // The filmed arrow copies the nocked bolt's place, so it must be loosed before the bolts
        // go back to the rails below.
        if (LooseLastArrow(record) is not ({ } filmed, { } rails))
            return;
        filmed.targetLastArrow = record.ai;
        filmed.lastArrow = record;
        foreach (var bolt in currentArrow ?? [])
            if (bolt != null)
                rails.ReturnArrow(bolt);
        // Leaves the hand empty but with at least one slot, so index 0 stays valid.
        currentArrow = new ArrowBase?[Math.Max(1, ArrowCountOnece)];
        PlayerCtrl?.arrowList.Add(filmed);
        role.camera.lastArrowCamer?.StartFllow(filmed);
        role.AddBuff(BuffID.LastArrow);
    }

    public override void RestartGame()
    {
        curAnimPlay?.Dispose();
        if (ArrowContainer is { } rails)
        {
            // Counting down stays correct even if returning an arrow takes it out of the list.
            if (PlayerCtrl?.arrowList is { } fired)
                for (var i = fired.Count - 1; i >= 0; i--)
                    rails.ReturnArrow(fired[i]);
            if (FirstArrow is { } nocked)
                rails.ReturnArrow(nocked);
            rails.Reload(false);
        }
        lastOffsetDir = Vector3.Zero;
    }

    protected override void Destroyed()
    {
        // Keeps a pending ShotOver from acting on a destroyed weapon.
        _interval?.Stop();
        base.Destroyed();
    }

    /// <summary>
    /// Vector3.Normalize of a zero vector gives NaN, so anything no longer than 1e-5 becomes zero.
    /// </summary>
    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() <= 1e-10f ? Vector3.Zero : Vector3.Normalize(v);

    private void ShotOver()
    {
        role.RemoveBuff(BuffID.Shot);
        // Flips 0 to 1 and 1 to 0. It must come before EquipNewArrow, which sets 0 when it
        // reloads; flipping afterwards would start a fresh load on the mirror.
        currentIndex = (currentIndex + 1) % 2;
        EquipNewArrow();
    }
}
