using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Presents one of the two pack rifles at the start of its trial mission.</summary>
public sealed class WeaponTryUI : UIViewBase
{
    public TextLabel WeaponNameText = null!,
        WeaponDamageText = null!,
        descText = null!;

    /// <summary>The pictures of the first pack's rifle and of the second's.</summary>
    public SceneObject weilai = null!,
        emo = null!;

    public WeaponInfo? weaponInfo { get; private set; }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        weaponInfo = Weapons.currentWeapon;
        var isFirst = weaponInfo.weaponID == WeaponIds.FirstPack;
        WeaponNameText.Text = Text(isFirst ? "promname83" : "promname85");
        descText.Text = Text("mall50", isFirst ? "1-3" : "4-6");
        weilai.SetActive(isFirst);
        emo.SetActive(!isFirst);
        WeaponDamageText.Text = $"{weaponInfo.breachMaxDamage}/{weaponInfo.breachMaxDamage}";
    }

    // The objective page closes it.
    public override void OnPhysicalBack() { }
}
