namespace FrameWork;

// The player's death in the arena, with the camera that flies to the killer, and the target under the aim.
public sealed partial class PVPPlayerRoleFunc
{
    private const string DieCameraPath = "Role/DieCamera";
    private const float SearchRange = 1000;
    private const float AiTargetDelay = 0.1f;
    private const float NoTargetDelay = 0.2f;

    private static readonly LayerMask TargetLayers = LayerMask.Of(Layers.PVPAnimCollider, Layers.Building);

    private readonly List<RayHit> _hits = [];
    private Sequence? dieCameraTween;
    private Camera? m_DieCamera;

    public IRole? tempRole { get; private set; }
    public float targetTimer { get; private set; }

    private static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();

    public Camera GetDieCamera()
    {
        if (!m_DieCamera.Exists())
            m_DieCamera = Assets.Instantiate(DieCameraPath).Require<Camera>();
        return m_DieCamera!;
    }

    /// <summary>Shows the death camera while the player is dead.</summary>
    public void PlayDieCameraAnim()
    {
        if (!isDead)
            return;
        GetDieCamera().Owner.SetActive(true);
        // The arms and the bow would stand in front of the killer's face.
        parent.ShowSelf(false);
    }

    private void HideDieCamera() => GetDieCamera().Owner.SetActive(false);

    private void OnPlayerDie(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        GameDebug.Log("死亡关镜");
        parent.gun?.ChangeAimFOV(0, 0.1f);
        continousKillNum = 0;
        GetElement<BuffElement>()?.Clear();
        parent.AddBuff(BuffID.Death);
        States?.RemoveState(SpecialStateID.BloodAnger);
        PlayerCtrl?.SwitchTarget(null);
        GameDebug.LogError("玩家被 " + attacker?.battleRoleInfo.name + " 杀死了");
        parent.gun?.PlayDead(PlayerDead.Dead2);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnPlayerDie, attacker, hitMaterial, arrow);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleDie, (IRole)parent, attacker, hitMaterial, arrow);
        FlyDieCamera(attacker);
    }

    /// <summary>
    /// A pause, a turn to the killer, then a move to a point above and before it that keeps looking at it. Without a
    /// killer on the map (none, or one whose body is gone) the camera stays where the player's eye was.
    /// </summary>
    private void FlyDieCamera(IRole? attacker)
    {
        var camera = GetDieCamera().Transform;
        var eye = parent.camera.environCamera.camera.Transform;
        camera.SetPositionAndRotation(eye.Position, eye.Rotation);
        dieCameraTween?.Kill();
        dieCameraTween = null;
        if (attacker?.view is not { } killer || !killer.Exists())
            return;
        var body = killer.Position;
        var head = attacker.roleView.GetHeadPoint().Position;
        var end = body + 2 * Vector3.UnitY + 4 * killer.Forward;
        dieCameraTween = Tweens
            .Sequence()
            .AppendInterval(0.8f)
            .Append(camera.TweenLookAt(body, 0.3f))
            .Append(camera.TweenMove(end, 0.5f).OnUpdate(() => camera.LookAt(head)));
    }

    public override void Update()
    {
        if (isDead || BattleController.Instance.CurrentController is not { IsResult: false })
            return;
        SwitchTarget(FindTarget(), false);
    }

    private IRole? FindTarget()
    {
        var rig = parent.camera.Transform;
        RayHit? nearest = null;
        var from = parent.view.Position;
        foreach (
            var hit in PhysicsQuery.RaycastAll(
                new Ray(rig.Position, rig.Forward),
                SearchRange,
                TargetLayers,
                into: _hits
            )
        )
            if (nearest is not { } kept || Vector3.Distance(hit.Point, from) < Vector3.Distance(kept.Point, from))
                nearest = hit;
        if (nearest is not { } found || found.Collider.Owner.Layer != Layers.PVPAnimCollider)
            return null;
        return found.Collider.GetInParent<AITransform>()?.parent is { isDead: false } ai ? ai : null;
    }

    /// <summary>A candidate becomes the target once it has held for a moment, or at once when forced.</summary>
    public void SwitchTarget(IRole? role, bool force)
    {
        GameDebug.Log("找到人了", role);
        if (role != tempRole)
            targetTimer = 0;
        tempRole = role;
        if (PlayerCtrl is not { } player || role == player.target)
            return;
        targetTimer += Time.Delta;
        if (targetTimer > (role is null ? NoTargetDelay : AiTargetDelay) || force)
        {
            targetTimer = 0;
            player.SwitchTarget(role);
        }
    }
}
