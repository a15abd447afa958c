/*
 * Shows one number over a fighter: ChangeHp sets the fighter and the text and restarts a 0.8
 * second countdown, then LateUpdate moves the label with the fighter's head each frame and asks
 * the target-info controller to remove the icon once the countdown falls below zero.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>The damage that the player's poison does, floating over the poisoned opponent's head for a moment.</summary>
public sealed class UIPVPHpChange : Component
{
    private const float Life = 0.8f;
    private static readonly Vector2 OffScreen = new(0, -10000);

    public TextLabel hpText = null!;
    public Vector2 offset;

    [RuntimeOnly]
    public float time;

    [RuntimeOnly]
    public Vector3 setPos;

    [RuntimeOnly]
    public PVPAttacker? pVPAttacker;

    public void ChangeHp(PVPAttacker ai, float hp)
    {
        pVPAttacker = ai;
        hpText.Text = hp.ToString(Util.Culture);
        hpText.Owner.SetActive(true);
        time = Life;
    }

    protected override void LateUpdate()
    {
        time -= Time.Delta;
        // pVPAttacker is null until the first ChangeHp, so no removal is asked for before then.
        if (time < 0 && pVPAttacker is { } gone)
            UIPVPTargetInfo.pvpHpController?.RemoveIcon(gone);
        if (pVPAttacker is not { } bot || !bot.aiView.Exists() || Player.player.role is not { } player)
            return;
        var camera =
            player.isDead && player.playerRoleFunc is PVPPlayerRoleFunc arena
                ? arena.GetDieCamera()
                : player.camera.environCamera.camera;
        if (!camera.Exists())
            return;
        var rect = Owner.Rect()!;
        // A negative local Z means the fighter is behind the camera, where projection would give a
        // misleading screen point.
        if (camera.Transform.InverseTransformPoint(bot.aiView.Transform.Position).Z < 0)
        {
            rect.AnchoredPosition = OffScreen;
            return;
        }
        setPos = bot.aiView.GetHeadPoint().Position;
        rect.AnchoredPosition = UIUtility.Convert3DToUI(camera, setPos) + offset;
    }
}
