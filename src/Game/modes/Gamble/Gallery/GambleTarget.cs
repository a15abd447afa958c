using static FrameWork.GambleSystem;

namespace FrameWork;

/// <summary>
/// One of the gallery's four boards. It lies flat, rises, and flips round to show the prize painted on its back; its
/// face has a look for each light of the gallery.
/// </summary>
public sealed class GambleTarget : Component
{
    private const float PoseSeconds = 0.35f;
    private const float WeaponPictureScale = 0.35f;
    private const float MoneyPictureScale = 0.6f;

    public enum State
    {
        Down = 0,
        Stand = 1,
        Rotate = 2,
    }

    /// <summary>The target's place in the gallery, 0 to 3, which is its prize's place in the ring's list.</summary>
    public int Index;

    public Sprite? coinSprite,
        diamondSprite,
        pvpGoldSprite;

    /// <summary>The looks of the face: gilt by day, copper at dusk, painted wood by night.</summary>
    public SceneObject jin = null!,
        mu = null!,
        yin = null!;
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The skull painted on the back of the target that ends a run.</summary>
    public SceneObject dieRenderer = null!;
    public WorldText text = null!;

    public State currentState { get; private set; } = State.Down;

    protected override void Started()
    {
        SwitchState(State.Down);
        Transform.LocalEulerAngles = new Vector3(90, 0, 0);
    }

    public void SwitchState(State state)
    {
        if (state == currentState)
            return;
        currentState = state;
        Transform.KillTweens();
        switch (state)
        {
            case State.Down:
                Transform.TweenLocalRotate(new Vector3(90, 0, 0), PoseSeconds);
                break;
            case State.Stand:
                Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                Transform.TweenLocalRotate(Vector3.Zero, PoseSeconds).WithEase(Ease.OutBack);
                break;
            case State.Rotate:
                Transform.LocalEulerAngles = Vector3.Zero;
                Transform.TweenLocalRotate(new Vector3(0, 180, 0), PoseSeconds);
                break;
        }
    }

    public void SwitchMaterial(E_LightMapType type)
    {
        if (!Enum.IsDefined(type))
            return;
        jin.SetActive(type == E_LightMapType.Day);
        yin.SetActive(type == E_LightMapType.NightFall);
        mu.SetActive(type == E_LightMapType.Night);
    }

    /// <summary>Paints the prize on the back of the board.</summary>
    public void SwitchReward(RewardItem item)
    {
        switch (item.rewardType)
        {
            case RewardType.Empty:
                text.Owner.SetActive(false);
                dieRenderer.SetActive(true);
                spriteRenderer.Owner.SetActive(false);
                return;
            case RewardType.Weapon:
                var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(item.weaponId);
                spriteRenderer.Sprite = PictureOf(weapon) ?? coinSprite;
                dieRenderer.SetActive(false);
                spriteRenderer.Owner.SetActive(true);
                spriteRenderer.Transform.LocalScale = new Vector3(WeaponPictureScale, WeaponPictureScale, 1);
                text.Text = Menus.Text("Equip020", weapon?.showchapter ?? "");
                text.Owner.SetActive(true);
                return;
            default:
                spriteRenderer.Sprite = item.rewardType switch
                {
                    RewardType.Diamond => diamondSprite,
                    RewardType.PVPGold => pvpGoldSprite,
                    _ => coinSprite,
                };
                dieRenderer.SetActive(false);
                spriteRenderer.Owner.SetActive(true);
                text.Text = Util.SpiteDot(item.count);
                text.Owner.SetActive(true);
                spriteRenderer.Transform.LocalScale = new Vector3(MoneyPictureScale, MoneyPictureScale, 1);
                return;
        }
    }

    /// <summary>A counted hit: the board flips and the battle decides the round.</summary>
    public void OnHit()
    {
        SwitchState(State.Rotate);
        Battle.BattleController.Instance.GetCtrl<Battle.BattleGambleTaskCtrl>()?.OnRoundResult(Index);
    }

    public const string WeaponPictures = "UI/Gift/weapon/";

    /// <summary>The weapon's own gift picture, or the icon of its kind.</summary>
    public static Sprite? PictureOf(WeaponInfo? weapon) =>
        weapon == null ? null
        : Assets.Find<Sprite>(WeaponPictures + weapon.name) is { } picture ? picture
        : Assets.Find<Sprite>(
            "Icons/"
                + weapon.type switch
                {
                    WeaponType.Rifle => "rifle",
                    WeaponType.Hidden => "shotgun",
                    WeaponType.HandArch => "pistol",
                    WeaponType.Crossbow => "crossbow",
                    _ => "sniper",
                }
        );
}
