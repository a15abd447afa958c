namespace FrameWork;

/// <summary>The player's rules in story missions and the shooting gallery, where the first hit kills.</summary>
public sealed class PVEPlayerRoleFunc(Role parent) : PlayerRoleFuncBase(parent)
{
    private const float SearchRange = 1000;

    private readonly List<RayHit> _hits = [];

    // The tutorial waits for the player to find the target in these two levels, and only while one of them runs: not in
    // a mode that plays no mission after them, such as the gallery.
    private static bool IsSearchTaught =>
        BattleController.Instance.CurrentController is { IsResult: false }
        && BattleController.Instance.Rules.StoryMission?.CurLevelInfo?.ID is 100101 or 100102;

    public override void Init(RoleInfo info) =>
        battleRoleInfo = new PVPBattleRoleInfo(parent)
        {
            weaponInfo = CultivateSystem.Instance.weaponSystem.currentWeapon,
        };

    public override void Rebirth() => AudioController.Instance.Stop(AudioType.Helicopter);

    public override void OnArmed() => ApplyTalents();

    // A new life begins without buffs.
    public override void InitBirthProperty() => ApplyTalents();

    public override void Update()
    {
        if (!isDead && IsSearchTaught)
            EventCenter.Dispatch<AIBase?>("Event_FindRole", KeyTargetAhead());
    }

    private static void ApplyTalents()
    {
        if (BattleController.Instance.Rules.UsesOwnTalents)
            Player.player.talent.UseOwnTalenskill();
    }

    private AIBase? KeyTargetAhead()
    {
        AIBase? found = null;
        var ahead = new Ray(parent.camera.Transform.Position, parent.Transform.Forward);
        foreach (var hit in PhysicsQuery.RaycastAll(ahead, SearchRange, Util.HitLayer, into: _hits))
            if (hit.Collider.GetInParent<AITransform>()?.parent is { isDead: false, AiInfo.isKey: true } ai)
                found = ai;
        return found;
    }
}
