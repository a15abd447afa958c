using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The hunting shop, the weapon gifts, the daily specials and the small offers around them.</summary>
public static class ShopSpecialStages
{
    [WindowStage(WinName.HunterGiftBagUI)]
    public static void HuntingGifts(GameDriver game) => OpenHunting(game, 0);

    [WindowStage(WinName.HunterGiftBagUI)]
    public static void HuntingGold(GameDriver game) => OpenHunting(game, 1);

    [WindowStage(WinName.NewWeaponGiftOne)]
    public static void EarlyWeaponGift(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.NewWeaponGiftOne);
        game.WaitFor(WinName.NewWeaponGiftOne);
    }

    [WindowStage(WinName.NewWeaponGiftTwo)]
    public static void LateWeaponGift(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.NewWeaponGiftTwo);
        game.WaitFor(WinName.NewWeaponGiftTwo);
    }

    private static void OpenHunting(GameDriver game, int tab)
    {
        ShopStages.Played(game);
        if (game.IsOpen(WinName.HunterGiftBagUI))
        {
            UIController.Instance.Back();
            game.WaitForClosed(WinName.HunterGiftBagUI);
        }
        game.Open(WinName.HunterGiftBagUI, tab);
        game.WaitFor(WinName.HunterGiftBagUI);
        game.StepSeconds(1);
    }
}
