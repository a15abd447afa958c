namespace FrameWork;

/// <summary>An owned weapon in the rent-out window, with the buttons that put it on the shelf and take it off.</summary>
public sealed class WeaponRentoutItem : Component
{
    private static readonly Color Grey = Color.FromBytes(82, 82, 82);
    private static readonly Color Red = Color.FromBytes(240, 62, 69);
    private static readonly Color Purple = Color.FromBytes(125, 92, 234);
    private static readonly Color Dimmed = Color.FromBytes(102, 102, 102);

    public Image weaponicon = null!;
    public TextLabel weaponName = null!;
    public Image rentoutMoneyType = null!;
    public Sprite diamondsp = null!;
    public Sprite goldsp = null!;
    public TextLabel rentoutPrice = null!;
    public UIBtnBase groundBtn = null!;
    public UIBtnBase recoveryBtn = null!;

    // The faces of the two buttons, and the frame of a weapon on the shelf.
    public Image btn1 = null!;
    public Image btn2 = null!;
    public SceneObject lightobj = null!;

    public WeaponInfo weaponInfo { get; private set; } = null!;

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public void Refresh(WeaponInfo weapon)
    {
        weaponInfo = weapon;
        weaponName.Text = LanguageController.Instance.GetContent(weapon.name);
        rentoutPrice.Text = LanguageController.Instance.GetContent(WeaponRentoutWin.PerHourKey, weapon.rentoutPrice);
        rentoutMoneyType.Sprite = weapon.rentoutType == WeaponSystem.DiamondRent ? diamondsp : goldsp;
        Util.LoadSprite(weaponicon, "UI/Gift/weapon/" + weapon.name);
        ShowState();
    }

    public void OnGroundBtn()
    {
        if (Weapons.isGround(weaponInfo))
            return;
        if (Weapons.IsHadSpace())
            Weapons.GroundList.Add(weaponInfo);
        else
            BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("Chuzu009"));
        ShowState();
    }

    public void OnRecoveryBtn()
    {
        Weapons.GroundList.RemoveAll(weapon => weapon.weaponID == weaponInfo.weaponID);
        ShowState();
    }

    protected override void Created()
    {
        groundBtn.AddListener(OnGroundBtn);
        recoveryBtn.AddListener(OnRecoveryBtn);
    }

    private void ShowState()
    {
        var isChosen = Weapons.isGround(weaponInfo) || Weapons.isRentout(weaponInfo);
        var canChange = Weapons.rentoutWeapons.Count == 0;
        lightobj.SetActive(isChosen);
        weaponicon.Color = isChosen ? Color.White : Dimmed;
        groundBtn.IsInteractable = recoveryBtn.IsInteractable = canChange;
        btn1.Color = canChange && !isChosen ? Purple : Grey;
        btn2.Color = canChange && isChosen ? Red : Grey;
    }
}
