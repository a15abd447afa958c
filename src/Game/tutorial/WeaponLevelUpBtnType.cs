namespace FrameWork.GameGuide;

/// <summary>Which button the upgrade window is showing.</summary>
public enum WeaponLevelUpBtnType
{
    GoldBuy,
    Diamond,
    GoldOrDiamondBuy,
    Importing,
    Importing1,
    Imported,
    Max,
    EnterPve,
}
