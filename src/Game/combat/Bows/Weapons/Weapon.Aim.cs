namespace FrameWork;

// The aim test of a shot, and what the weapons share of the owner's numbers.
public partial class Weapon
{
    private const float AimRange = 100;
    private const float SightRange = 1000;
    private readonly List<RayHit> _sightHits = [];

    /// <summary>The owner's time between shots.</summary>
    protected float ShotInterval =>
        owner?.battleRoleInfo is PVPBattleRoleInfo stats ? stats.GetShotInterval() : info.GetShotInterval();

    /// <summary>The owner's reload time.</summary>
    protected float ReloadTime =>
        owner?.battleRoleInfo is PVPBattleRoleInfo stats ? stats.GetReloadTime() : info.GetReloadTime();

    /// <summary>
    /// Aims a shot: along <paramref name="dir"/> at a living AI in reach, telling the objectives when the arrow will
    /// kill it, and otherwise along the camera.
    /// </summary>
    public virtual Vector3 SetTarget(Vector3 dir, ArrowBase? arrow)
    {
        if (
            !PhysicsQuery.Raycast(new Ray(role.shotPoint, dir), out var hit, AimRange, ArrowBase.Meets)
            || hit.Collider.Get<IHitObject>() is not HumanParticalBase { aiBase: { isDead: false } ai } part
        )
            return role.camera.Transform.Forward;
        if (ai.PreChangeHp(part.hitMaterial, arrow))
            EventCenter.Dispatch(ConstKey.Event_AI_PreHurt, new GameTask.LastArrow(ai, dir, arrow, hit.Point, part));
        return Vector3.Normalize(dir);
    }

    /// <summary>What an arrow loosed straight along <paramref name="dir"/> from the eye would stop at, as a shot's record.</summary>
    public BulletInfo JudgeRaycastHit(Vector3 dir)
    {
        var eye = role.camera.Transform.Position;
        var shot = new BulletInfo(new Bullet(role, 1, dir, info.type)) { endPoint = eye + dir * SightRange };
        var hits = PhysicsQuery.RaycastAll(new Ray(eye, dir), SightRange, ArrowBase.Meets, into: _sightHits);
        if (!ArrowBase.FirstStop(hits, out var stop, out var target))
            return shot;
        shot.endPoint = stop.Point;
        if (target != null)
        {
            shot.targets.Add(target);
            shot.raycastHits.Add(stop);
        }
        return shot;
    }

    /// <summary>Whether a co-op fighter's luck lets this reload be skipped; rolled anew each time.</summary>
    public bool IsIgnoreReload() =>
        BattleController.Instance.Rules.LetsLuckSkipReload
        && owner?.battleRoleInfo is GVEDefenderBattleRoleInfo { ignoreReload: > 0 } stats
        && Rng.Value < stats.ignoreReload;

    /// <summary>Shows or hides the darts in the right hand.</summary>
    public void SetRightHandArrowVisibal(bool show)
    {
        foreach (var point in role.hiddenHandPoint)
            point.Owner.SetActive(show);
    }

    /// <summary>Shows or hides the dart holders, all but the last.</summary>
    public void SetHiddenArrowVisibal(bool show)
    {
        for (var i = 0; i < role.hiddenParentPoints.Count - 1; i++)
            role.hiddenParentPoints[i].Owner.SetActive(show);
    }

    /// <summary>Shows or hides everything that the player's role holds of a bow-class weapon.</summary>
    public static void SetWeaponVisibal(bool show)
    {
        if (Player.player.role is not { } role)
            return;
        role.weapon?.SetRightHandArrowVisibal(show);
        role.weaponLeftPoint?.Owner.SetActive(show);
        role.rightArrowPoint?.Owner.SetActive(show);
        role.mufflerPoint?.Owner.SetActive(show);
        if (role.leftHookPoint is { } hook)
            foreach (var child in hook.Children)
                if (child.Name is not ("Other" or "Eagle"))
                {
                    child.Owner.SetActive(show);
                    GameDebug.Log("transform.name == " + child.Name + " " + show);
                }
        foreach (var point in role.hiddenParentPoints)
            point.Owner.SetActive(show);
    }

    /// <summary>Waits up to a second for the objectives to call a shot the last, and then films it.</summary>
    public IEnumerator CheckLastArrow()
    {
        var elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.Delta;
            if (Battle is not { } battle || battle.IsResult || battle.IsPVEEnd)
                yield break;
            if (lastArrow != null && battle.GetLastArrow() is { } record)
            {
                FireLastArrow(record);
                yield break;
            }
            if (elapsed >= 1)
                yield break;
        }
    }

    /// <summary>
    /// Puts the filmed arrow where the nocked one lies and looses it at the record's target; nothing without the filmed
    /// arrow or a container.
    /// </summary>
    protected (ArrowBase_LastArrow Arrow, ArrowContainer Container)? LooseLastArrow(GameTask.LastArrow record)
    {
        if (lastArrow is null || ArrowContainer is not { } container)
            return null;
        lastArrow.Owner.SetActive(true);
        if (FirstArrow is { } nocked)
        {
            lastArrow.Transform.Position = nocked.Transform.Position;
            lastArrow.Transform.EulerAngles = nocked.Transform.EulerAngles;
        }
        if (container.arrInfo is { } part)
            lastArrow.Init(part, container, this);
        var from = role.shotPoint;
        lastArrow.Fire(role, from, Direction(from, record.targetPosition), lastArrow.lastArrowSpeed, 0);
        return (lastArrow, container);
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, or zero when they meet.</summary>
    protected static Vector3 Direction(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) <= 1e-5f ? Vector3.Zero : Vector3.Normalize(to - from);

    protected static IEnumerator AfterFrame(Action action)
    {
        yield return null;
        action();
    }

    protected static IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
