namespace FrameWork;

/// <summary>What the upgrade window's purchase panel offers; the tutorial points its arrow by this.</summary>
public enum WeaponLevelUpBtnType
{
    GoldBuy = 0,
    Diamond = 1,
    GoldOrDiamondBuy = 2,
    Importing = 3,
    Importing1 = 4,
    Imported = 5,
    Max = 6,
    EnterPve = 7,
}
