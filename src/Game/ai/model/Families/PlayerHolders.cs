/*
 * Binds the player's role to a seat. StartSynchronization puts the role there and records the
 * seat's rotation; LateUpdate then moves the role with the seat and hands the rotation to
 * BattlePlayerCtrl, until UnloadPlayer ends the hold. LateUpdate also needs the story's
 * playerOnVehicle, which StartSynchronization leaves to its caller.
 */
namespace FrameWork;

/// <summary>Keeps the player on a seat of a moving vehicle.</summary>
public sealed class PlayerHolders : Component
{
    // The role is the eye, and a seat is the top of its cushion.
    private static readonly Vector3 SeatedEye = new(0, 0.85f, 0);

    private Transform? point;
    private Role? role;
    private Quaternion StartQuat = Quaternion.Identity;

    public bool isHolde { get; private set; }

    private static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();

    public void StartSynchronization(Transform point, Role role)
    {
        (this.point, this.role, StartQuat, isHolde) = (point, role, point.Rotation, true);
        GameDebug.Log("火车 初始转向" + StartQuat);
        role.Transform.SetPositionAndRotation(point.TransformPoint(SeatedEye), StartQuat);
        GameDebug.Log("设置玩家旋转2 " + StartQuat);
        TurnPlayer(StartQuat);
    }

    /// <summary>Turns the player by as much as the seat has turned since boarding.</summary>
    public void SetPlayerRotate()
    {
        if (point is null)
            return;
        // Takes the boarding rotation out: boarded at a yaw of 30 degrees and now at 75, the seat
        // has turned by 45.
        var turn = point.Rotation * Quaternion.Inverse(StartQuat);
        GameDebug.Log("设置玩家旋转1 " + turn.ToEuler());
        TurnPlayer(turn);
    }

    public void UnloadPlayer()
    {
        PlayerCtrl?.vehicleRotation = Quaternion.Identity;
        isHolde = false;
        AIBattle.Story?.playerOnVehicle = false;
    }

    protected override void LateUpdate()
    {
        if (!isHolde || AIBattle.Story is not { playerOnVehicle: true } || !role.Exists() || !point.Exists())
            return;
        role.Transform.Position = point.TransformPoint(SeatedEye);
        // Under the PlayerMove buff the role still follows the seat's position but is not turned
        // with it.
        if (!role.ContainBuff(BuffID.PlayerMove))
            TurnPlayer(point.Rotation);
    }

    protected override void Destroyed()
    {
        // A holder that has already let go must not reset the rotation, since another holder may
        // have set it by then.
        if (isHolde)
            PlayerCtrl?.vehicleRotation = Quaternion.Identity;
    }

    private static void TurnPlayer(Quaternion rotation)
    {
        if (PlayerCtrl is not { } player)
            return;
        player.vehicleRotation = rotation;
        player.SertPlayerRotate();
    }
}
