namespace FrameWork;

/// <summary>Puts the player on a tram and takes him off again; the ride's clip calls both.</summary>
public sealed class TramcarEvent : Component
{
    private static readonly Vector3 LookingBack = new(0, 180, 0);

    public Transform playerPoint = null!;

    public void StartFight()
    {
        UIController.Instance.OpenWin(WinName.HudUI);
        if (AIBattle.PlayerRole is { } role)
            Util.SetParentZero(role.Transform, playerPoint);
        BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.SetReferenceLine(LookingBack);
    }

    public void JumpDown()
    {
        UIController.Instance.CloseWin(WinName.HudUI);
        if (AIBattle.PlayerRole is not { } role)
            return;
        (role.weapon as CompositeBow)?.BreakDraw();
        role.Transform.SetParent(BattleController.Instance.roleTransform);
    }
}
