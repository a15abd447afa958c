/*
 * Prepares the player's role for the duel. The opening run starts a coroutine that loads the role,
 * waits for its equipment, resets its state and only then reports done. Later runs just put the
 * role back on the stand, whose position and direction are remembered per node.
 */
namespace FrameWork.Hunt;

/// <summary>Loads and readies the player's role, and puts it on the node's stand before every turn.</summary>
public sealed class InitHuntPlayer : BattleHuntProcess
{
    private const float LoadTimeLimit = 15;

    public Vector3 createPos { get; private set; }
    public Vector3 createDir { get; private set; }
    public int nodeID { get; private set; }

    public override BattleHuntProcess Run(NodeInfo info, E_RunPlace place)
    {
        if (Opens(place))
        {
            Hunt.stopwatch.Restart();
            GameDebug.Log("StopWatch", "The player is being set up", Hunt.stopwatch.ElapsedMilliseconds);
            StartForThisAttempt(SettingUp(info));
        }
        else
            Place(info);
        return this;
    }

    private IEnumerator SettingUp(NodeInfo node)
    {
        var profile = Player.player;
        if (profile.role == null)
            profile.LoadRole(Battle.roleTransform);
        var deadline = Time.RealElapsed + LoadTimeLimit;
        // The wait ends when role and equipment are both ready, or after 15 real seconds. A role
        // whose equipment is still incomplete then goes on; only a missing role breaks off the
        // battle.
        yield return Wait.Until(() =>
            profile is { role: not null, LoadRoleEquipComplete: true } || Time.RealElapsed > deadline
        );
        if (profile.role is not { } role)
        {
            Log.Error("The player's role could not be loaded.");
            Hunt.UIExitBattle(OutGameStation.Break, true);
            yield break;
        }
        role.GetElement<BuffElement>()?.Clear();
        // This buff covers the whole set-up and is removed just before the step is done. It has to
        // come after the Clear above.
        role.AddBuff(BuffID.InitPlayer);
        role.isDead = false;
        role.ShowSelf(false);
        profile.showSelf = false;
        role.camera.environCamera.camera.Near = 1;
        role.gun?.OnRestart();
        if (!node.playerInfo.useLastNode)
            Place(node);
        Windows.CloseLoading(0.5f);
        role.RemoveBuff(BuffID.InitPlayer);
        Done();
    }

    /// <summary>Every turn starts from the node's stand, looking the node's way.</summary>
    private void Place(NodeInfo node)
    {
        // nodeID starts at 0, so a first node numbered 0 would look already known; the zero
        // direction shows that nothing has been worked out yet.
        if (node.nodeID != nodeID || createDir == Vector3.Zero)
        {
            nodeID = node.nodeID;
            createPos = BattlePlayerCtrl.EyeAbove(node.playerInfo.createPoint);
            createDir = Util.ToVector3(node.playerInfo.createDir);
        }
        PlayerRole?.SetPosDir(createPos, createDir);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SetReferenceLine(createDir);
    }
}
