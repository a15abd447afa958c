/*
 * Numbers the windows. An unnumbered member takes the previous value plus one, so MainUI is 1.
 */
namespace FrameWork;

public enum WinName
{
    None,
    MainUI,
    SettingWindowUI = 27,
    PVPmainUI = 58,
    ShowGetSealsPopWin = 67,
    NewSeasonPopWin = 69,
    UniversalPopWin = 70,
    SeasonEndGiftPopWin = 81,
    ShowGoodsFormShopWindowUI = 87,
    BuyRoleShowUI = 97,
}
