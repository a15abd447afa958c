/*
 * Opens when the player's death begins and closes when he is reborn, following two events that
 * Refresh hooks up outside PVE. OnStartDie takes the timer and the price from the battle's player
 * controller, and the timer's updates then drive OnTimerUpdate. The button only passes the wish to
 * pay on to that controller. rebirthTimer keeps the timer being listened to, so that the handler
 * can be taken off later.
 */
namespace FrameWork;

/// <summary>While the player is dead: the seconds until the rebirth, and the price of coming back at once.</summary>
public sealed class UIPVPRebirth : UIViewPartBase
{
    public SceneObject RebirthContent = null!;
    public TextLabel timerText = null!,
        diamondCount = null!,
        aliveText = null!;
    public Slider timerImage = null!;
    public UIBtnBase rebirthButton = null!;

    /// <summary>The price's icon, and its pictures when the player can and cannot pay.</summary>
    public Image? priceIcon;
    public Sprite? canClickSprite,
        canNotClickSprite;

    [RuntimeOnly]
    public int diamondCost;

    [RuntimeOnly]
    public Timer? rebirthTimer;

    private static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();

    public override void OnChildStart()
    {
        base.OnChildStart();
        rebirthButton.AddListener(() => PlayerCtrl?.RebirthWithPay());
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Listen(false);
        if (BattleController.Instance.CurrentBattleType == BattleType.PVE)
        {
            RebirthContent.SetActive(false);
            return;
        }
        aliveText.Text = LanguageController.Instance.GetContent(HintKey());
        RebirthContent.SetActive(Player.player.role is { isDead: true });
        Listen(true);
    }

    /// <summary>Reminds the player of a running challenge whose points he can still earn.</summary>
    private static string HintKey() =>
        BattleController.Instance.GetCtrl<BattlePVPActivityController>()?.currrentActivity is { } activity
        && !activity.pvpActivityInfo.IsPlayerIntegralFull()
        && Player.player.NewPVPActivityUnlock
            ? "PVPchallenge23"
            : "scoreType_11";

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        rebirthTimer?.OnUpdate -= OnTimerUpdate;
    }

    private void Listen(bool on)
    {
        HudEvents.Set(on, ConstKey.Event_PVP_PlayerStartDie, OnStartDie);
        HudEvents.Set<IRole>(on, ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }

    private void OnStartDie()
    {
        // Has to come before the field is overwritten, or the old timer would go on calling this
        // panel.
        rebirthTimer?.OnUpdate -= OnTimerUpdate;
        rebirthTimer = PlayerCtrl?.rebirthTimer;
        rebirthTimer?.OnUpdate += OnTimerUpdate;
        RebirthContent.SetActive(true);
        // A price of 0, also used when there is no controller, is payable without any diamonds and
        // is shown as free.
        diamondCost = PlayerCtrl?.DiamondCost ?? 0;
        // Decided once: diamonds bought during the countdown do not open the button.
        var payable = Player.player.diamond.ownCount >= diamondCost;
        rebirthButton.IsInteractable = payable;
        priceIcon?.Sprite = payable ? canClickSprite : canNotClickSprite;
        diamondCount.Text =
            diamondCost == 0
                ? LanguageController.Instance.GetContent("arena.free")
                : diamondCost.ToString(Util.Culture);
        // Fills in the number and the slider at once instead of waiting for the timer's first
        // update.
        OnTimerUpdate();
    }

    private void OnTimerUpdate()
    {
        if (rebirthTimer is not { } timer)
            return;
        // Rounds up, so 2.1 seconds left reads 3, and 0 appears only when the time is over.
        timerText.Text = ((int)MathF.Ceiling(MathF.Max(0, timer.remainTime))).ToString(Util.Culture);
        // The share of time left, so 3 of 12 seconds gives 0.25; the check keeps a total of 0 from
        // being divided by.
        timerImage.Value = timer.defaultTime > 0 ? timer.remainTime / timer.defaultTime : 0;
    }

    private void OnRoleRebirth(IRole role)
    {
        if (role is not Role)
            return;
        RebirthContent.SetActive(false);
    }
}
