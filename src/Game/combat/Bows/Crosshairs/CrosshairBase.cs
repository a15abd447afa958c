namespace FrameWork;

/// <summary>The aim that the HUD draws for a bow-class weapon; it follows the player's buffs.</summary>
public class CrosshairBase : Component
{
    /// <summary>The arms or the main graphic.</summary>
    public Transform? star;

    /// <summary>The scope mask.</summary>
    public HudUIBattleEffect? effect;

    protected static Role? PlayerRole => Player.player.role;

    protected static WeaponInfo? PlayerWeapon => PlayerRole?.weapon?.info;

    public virtual void Init() { }

    public virtual void OnFirePointDown() { }

    public virtual void OnFirePointing() { }

    public virtual void OnFirePointUp() { }

    public virtual void Restart() => effect?.Restart();

    /// <summary>Arena skills hide the crosshair while they run.</summary>
    public void OnActive(bool v) => Owner.SetActive(v);

    protected override void Created() => Init();

    /// <summary>Only the player's own buffs move the aim; bots raise the same events.</summary>
    protected static bool IsPlayers(Buff buff) => PlayerRole is { } role && role.Owns(buff);
}
