using Game.Monster.AI;

namespace FrameWork;

/// <summary>The card of the opponent under the player's aim: its name, portrait, health and shield, and a revenge mark.</summary>
public sealed class UIPVPTargetInfo : UIViewPartBase
{
    public TextLabel nameText = null!,
        damageText = null!;
    public Image? levelImage;
    public Slider hpImage = null!;
    public SceneObject content = null!;
    public SceneObject? hurtContent,
        RevenseObj,
        shieldObj;
    public Slider? shieldImage;

    [RuntimeOnly]
    public PVPAttacker? currentTarget;

    private Sequence? tweener;

    private static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        content.SetActive(false);
        hurtContent?.SetActive(false);
        Listen(false);
        if (BattleController.Instance.CurrentBattleType != BattleType.PVE)
            Listen(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        Show(null);
        tweener?.Kill();
    }

    private void Listen(bool on)
    {
        if (PlayerCtrl is { } player)
        {
            player.OnTargetChanged -= OnTargetChanged;
            if (on)
                player.OnTargetChanged += OnTargetChanged;
        }
        HudEvents.Set<IRole, IRole, float, IArrow>(on, ConstKey.Event_PVP_OnAfterRoleHurtValue, OnHurtValue);
    }

    private void OnTargetChanged(IRole? role) => Show(role as PVPAttacker);

    private void Show(PVPAttacker? bot)
    {
        if (currentTarget is { } old)
            old.OnHpChanged -= OnHpChanged;
        currentTarget = bot;
        content.SetActive(bot is not null);
        if (bot is null)
            return;
        bot.OnHpChanged += OnHpChanged;
        var stats = bot.battleRoleInfo as PVPBattleRoleInfo;
        nameText.Text = stats?.name ?? "";
        levelImage?.Sprite = stats?.icon;
        RevenseObj?.SetActive(
            BattleController.Instance.GetCtrl<BattlePVPValueController>()?.GetPlayerInfo()?.revenges.Contains(bot)
                == true
        );
        OnHpChanged(bot.hp, bot.hp);
    }

    private void OnHpChanged(float before, float after)
    {
        if (currentTarget is not { } bot)
            return;
        hpImage.Value = after / Math.Max(1, bot.MaxHp);
        var shield = bot.pvpShiledElement;
        shieldObj?.SetActive(shield.ShieldMax > 0);
        shieldImage?.Value = shield.ShieldMax > 0 ? (float)shield.ShieldValue / shield.ShieldMax : 0;
    }

    /// <summary>The damage of the player's hit, which rises and fades.</summary>
    private void OnHurtValue(IRole sufferer, IRole attacker, float damage, IArrow arrow)
    {
        if (attacker is not Role || hurtContent is null || sufferer is not PVPAttacker)
            return;
        damageText.Text = ((int)MathF.Ceiling(damage)).ToString(Util.Culture);
        hurtContent.SetActive(true);
        var rect = hurtContent.Transform;
        tweener?.Kill();
        rect.LocalScale = Vector3.One * 1.4f;
        tweener = Tweens
            .Sequence()
            .Append(rect.TweenScale(1, 0.15f))
            .AppendInterval(0.6f)
            .AppendCallback(() => hurtContent.SetActive(false));
    }
}
