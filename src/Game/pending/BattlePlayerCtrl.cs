/*
 * Takes aiming, shake and rotation requests without acting on them; vehicleRotation starts as no
 * turn.
 */
namespace FrameWork.Battle;

public class BattlePlayerCtrl
{
    public void SetReferenceLine(Vector3 angle, Vector2 limitX, Vector2 limitY) { }

    public void StopPlayerShake() { }

    public void SwitchPlayerShake(bool can) { }

    public Quaternion vehicleRotation = Quaternion.Identity;

    public void SertPlayerRotate() { }
}
