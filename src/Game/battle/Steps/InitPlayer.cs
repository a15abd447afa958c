/*
 * Run starts one routine that loads the role, waits for its equipment, resets it and either places
 * it or leaves it where the last node had it. Both ways end in Finish, which lifts the cover,
 * reports the step done and takes off the buff that Ready put on.
 */
namespace FrameWork;

/// <summary>Loads the player's role if need be, readies it and puts it on the node's perch.</summary>
public sealed class InitPlayer : BattleProcess
{
    private const float LoadTimeLimit = 15;
    private const float CoverDelay = 0.5f;

    public Vector3 createPos { get; private set; }
    public Vector3 createDir { get; private set; }
    public int nodeID { get; private set; }

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        StartOwned(SettingUp(nodeInfo));
        return this;
    }

    /// <summary>
    /// Uses the stored position and direction, so these must be set before the call.
    /// </summary>
    public void SetPlayer()
    {
        PlayerRole?.SetPosDir(createPos, createDir);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SetReferenceLine(createDir);
        Finish();
    }

    private IEnumerator SettingUp(NodeInfo node)
    {
        var profile = Player.player;
        var start = node.playerInfo;
        if (profile.role == null)
            profile.LoadRole(Battle.roleTransform);
        if (start.unloadPlayer)
            Story.currentPlayerHolders?.UnloadPlayer();

        var deadline = Time.RealElapsed + LoadTimeLimit;
        // Real time is used, so stopped game time cannot hold up the limit. A role whose equipment
        // is still incomplete after 15 seconds goes on regardless.
        yield return Wait.Until(() =>
            profile is { role: not null, LoadRoleEquipComplete: true } || Time.RealElapsed > deadline
        );
        if (profile.role is not { } role)
        {
            Log.Error("The player's role could not be loaded.");
            // The step is left undone, so nothing that waits for it starts while the battle
            // closes.
            Story.UIExitBattle(OutGameStation.Break, true);
            yield break;
        }

        Ready(role, start);
        // The role keeps its place, and createPos, createDir and nodeID are not filled in.
        if (start.useLastNode)
        {
            role.ShowSelf(true);
            Finish();
            yield break;
        }
        nodeID = node.nodeID;
        createPos = BattlePlayerCtrl.EyeAbove(start.createPoint);
        createDir = Util.ToVector3(start.createDir);
        SetPlayer();
    }

    private static void Ready(Role role, PlayerInfo start)
    {
        if (start.TempWeaponId != 0)
            Story.RecommandWeapon(start.TempWeaponId);
        // Clearing must come first, or it would also remove the buff added next.
        role.GetElement<BuffElement>()?.Clear();
        role.AddBuff(BuffID.InitPlayer);
        if (start.nodeQueue.HasFlag(NodeQueue.PlayEnterAnim))
            role.ShowWeapon(false);
        role.isDead = false;
        role.ShowSelf(false);
        Player.player.showSelf = false;
        role.camera.environCamera.camera.Near = 1;
        role.gun?.OnRestart();
    }

    private void Finish()
    {
        Windows.CloseLoading(CoverDelay);
        Done();
        PlayerRole?.RemoveBuff(BuffID.InitPlayer);
    }
}
