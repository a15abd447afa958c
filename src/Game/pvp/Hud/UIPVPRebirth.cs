namespace FrameWork;

/// <summary>While the player is dead: the seconds until the rebirth, and the price of coming back at once.</summary>
public sealed class UIPVPRebirth : UIViewPartBase
{
    public SceneObject content = null!;
    public TextLabel timerText = null!,
        diamondCount = null!;
    public Slider timerImage = null!;
    public UIBtnBase rebirthButton = null!;

    private static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();

    public override void OnChildStart()
    {
        base.OnChildStart();
        rebirthButton.AddListener(() => PlayerCtrl?.RebirthWithPay());
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        content.SetActive(false);
        Listen(false);
        if (BattleController.Instance.CurrentBattleType != BattleType.PVE)
            Listen(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
    }

    private void Listen(bool on)
    {
        HudEvents.Set(on, ConstKey.Event_PVP_PlayerStartDie, OnStartDie);
        HudEvents.Set<IRole>(on, ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
    }

    private void OnStartDie()
    {
        content.SetActive(true);
        var cost = PlayerCtrl?.DiamondCost ?? 0;
        diamondCount.Text =
            cost == 0 ? LanguageController.Instance.GetContent("arena.free") : cost.ToString(Util.Culture);
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
    }

    private void OnGameUpdate()
    {
        if (PlayerCtrl?.rebirthTimer is not { } timer)
            return;
        timerText.Text = ((int)MathF.Ceiling(MathF.Max(0, timer.remainTime))).ToString(Util.Culture);
        timerImage.Value = timer.defaultTime > 0 ? timer.remainTime / timer.defaultTime : 0;
    }

    private void OnRoleRebirth(IRole role)
    {
        if (role is not Role)
            return;
        content.SetActive(false);
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
    }
}
