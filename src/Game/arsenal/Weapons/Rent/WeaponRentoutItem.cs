namespace FrameWork;

/// <summary>An owned weapon in the rent-out window, with the buttons that put it on the shelf and take it off.</summary>
public sealed class WeaponRentoutItem : Component
{
    private static readonly Color Dimmed = Color.FromBytes(102, 102, 102);

    public Image weaponicon = null!;
    public TextLabel weaponName = null!;
    public Image rentoutMoneyType = null!;
    public Sprite diamondsp = null!;
    public Sprite goldsp = null!;
    public TextLabel rentoutPrice = null!;
    public UIBtnBase groundBtn = null!;
    public UIBtnBase recoveryBtn = null!;

    // The frame of a weapon on the shelf.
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
        // Only the move that the weapon's place allows stays pressable; a full shelf still answers Add with a toast.
        groundBtn.IsInteractable = canChange && !isChosen;
        recoveryBtn.IsInteractable = canChange && isChosen;
    }
}
