namespace FrameWork.Battle.Hunt;

/// <summary>What a shot did, shown where it struck: the damage, and a flourish for a perfect or a clean kill.</summary>
public sealed class HudUI_Hunt_ShotTipsPanel : Component
{
    public TextLabel Damage = null!,
        HitDamage = null!,
        TextKillType = null!;
    public SceneObject Kill = null!,
        Hit = null!,
        KillEffect = null!;
    public Image ImageKillIcon = null!;
    public Sprite? PerfectKill,
        OneShotKill;

    public void InitData(HuntShootMath huntShootMath, HuntShootScore huntShootScore, E_ShootEvaluate killType)
    {
        // The figure says what it is: a wound's damage scores nothing, which its turn's result then shows.
        var damage = (int)MathF.Ceiling(huntShootScore.Damage);
        Damage.Text = Menus.Text("hunt.damage", damage);
        HitDamage.Text = Menus.Text("hunt.wound", damage);
        var eye = Player.player.role?.camera.environCamera.camera;
        if (Owner.Transform.Parent?.Owner.Get<UIRect>() is { } area && eye.Exists())
        {
            var screen = eye!.WorldToScreenPoint(huntShootMath.HitPoint).XY;
            if (area.TryScreenToLocal(screen, out var local))
                Transform.LocalPosition = new Vector3(local, 0);
        }
        KillEffect.SetActive(false);
        Kill.SetActive(killType != E_ShootEvaluate.Hurt);
        Hit.SetActive(killType == E_ShootEvaluate.Hurt);
        var (text, icon) = killType switch
        {
            E_ShootEvaluate.OnYellowKill => ("hunt_027", OneShotKill),
            E_ShootEvaluate.OnRedKill => ("hunt_026", PerfectKill),
            _ => (null, null),
        };
        if (text is null)
            return;
        TextKillType.Text = Menus.Text(text);
        if (icon is not null)
            ImageKillIcon.Sprite = icon;
        KillEffect.SetActive(true);
        AudioManager.Instance.PlayUi("BOSSjisha");
    }
}
