namespace FrameWork;

/// <summary>The player's health and shield, with the marks of bleeding and a bomb stamp on the player.</summary>
public sealed class UIPVPHp : UIViewPartBase
{
    private const float TrailTime = 0.5f;
    private const float PunchTime = 0.2f;

    public Slider HpFromImage = null!,
        HpToImage = null!;
    public TextLabel HpText = null!,
        ShieldText = null!;
    public SceneObject content = null!;
    public SceneObject? bloodAngerObj,
        bombObj,
        HuDunHpObj,
        TargetTips;
    public Slider? HuDunImage;

    [RuntimeOnly]
    public PVPShieldElement? pvpShieldElement;

    private Tween? hpTween;

    private static Role? PlayerRole => Player.player.role;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var arena = BattleController.Instance.CurrentBattleType != BattleType.PVE;
        content.SetActive(arena);
        Listen(false);
        if (!arena)
            return;
        Listen(true);
        if (PlayerRole is { } role)
            OnHpChanged(role.hp, role.hp);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        hpTween?.Kill();
    }

    private void Listen(bool on)
    {
        if (PlayerRole is { } role)
        {
            role.onHpChanged -= OnHpChanged;
            role.OnIsDeadChanged -= OnIsDeadChanged;
            if (on)
            {
                role.onHpChanged += OnHpChanged;
                role.OnIsDeadChanged += OnIsDeadChanged;
            }
        }
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnStateChanged);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnStateChanged);
    }

    public void OnHpChanged(float before, float after)
    {
        if (PlayerRole is not { } role)
            return;
        var max = Math.Max(1, role.MaxHp);
        HpToImage.Value = after / max;
        HpText.Text = $"{(int)after} / {(int)max}";
        hpTween?.Kill();
        hpTween = Tweens.To(() => HpFromImage.Value, value => HpFromImage.Value = value, after / max, TrailTime);
        if (after < before)
            content.Transform.TweenScale(1.04f, PunchTime / 2).WithLoops(2, LoopMode.Yoyo);
        pvpShieldElement ??= role.GetElement<PVPShieldElement>();
        var shield = pvpShieldElement;
        HuDunHpObj?.SetActive(shield is { ShieldMax: > 0 });
        if (shield is { ShieldMax: > 0 })
        {
            HuDunImage?.Value = (float)shield.ShieldValue / shield.ShieldMax;
            ShieldText.Text = $"{shield.ShieldValue} / {shield.ShieldMax}";
        }
        else
            ShieldText.Text = "";
    }

    private void OnIsDeadChanged(bool dead)
    {
        content.SetActive(!dead);
        TargetTips?.SetActive(!dead);
    }

    private void OnStateChanged(IRole role, ISpecialState state)
    {
        if (role is not Role || role.GetElement<SpecialStateElement>() is not { } states)
            return;
        bloodAngerObj?.SetActive(states.ContentState(SpecialStateID.BloodAnger));
        bombObj?.SetActive(states.ContentState(SpecialStateID.BombStamp));
    }
}
