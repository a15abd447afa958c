/*
 * Opens the settings window at a chosen page, and the sign-in and cloud-save pop-ups in a chosen
 * state, by passing that page or state as the argument of Open. Two of the stages, Account and
 * Choice, first run Upload, which starts a cloud save and steps the game before the window
 * appears. Rebinding goes one click further than Controls.
 */
using FrameWork;
using static FrameWork.SettingWindowUI;

namespace Windage.Dev.Shots;

/// <summary>The pages of the settings, and the cloud save's questions.</summary>
public static class PlatformStages
{
    /// <summary>
    /// With no page argument, the window picks its own starting page.
    /// </summary>
    [WindowStage(WinName.SettingWindowUI)]
    public static void Options(GameDriver game) => game.Open(WinName.SettingWindowUI);

    [WindowStage(WinName.SettingWindowUI)]
    public static void Languages(GameDriver game) => game.Open(WinName.SettingWindowUI, SettingContentType.Language);

    [WindowStage(WinName.SettingWindowUI)]
    public static void Account(GameDriver game)
    {
        Upload(game);
        game.Open(WinName.SettingWindowUI, SettingContentType.Account);
    }

    [WindowStage(WinName.SettingWindowUI)]
    public static void GiftCode(GameDriver game) => game.Open(WinName.SettingWindowUI, SettingContentType.CDKey);

    [WindowStage(WinName.SettingWindowUI)]
    public static void Display(GameDriver game) => game.Open(WinName.SettingWindowUI, SettingContentType.Display);

    [WindowStage(WinName.SettingWindowUI)]
    public static void Controls(GameDriver game) => game.Open(WinName.SettingWindowUI, SettingContentType.Controls);

    /// <summary>A key waiting to be bound.</summary>
    [WindowStage(WinName.SettingWindowUI)]
    public static void Rebinding(GameDriver game)
    {
        game.Open(WinName.SettingWindowUI, SettingContentType.Controls);
        // The key is on the controls page, so that page has to be open before the click.
        game.Click("controlsContent/key");
    }

    [WindowStage(WinName.SignInPlayerPopUI)]
    public static void ForTheArena(GameDriver game) => game.Open(WinName.SignInPlayerPopUI, energyType.pvp);

    [WindowStage(WinName.GoogleCloudPopUI)]
    public static void Choice(GameDriver game)
    {
        Upload(game);
        // Earned after the upload, so the running game is 1200 gold ahead of the save that was
        // sent.
        Player.player.gold.Earn(1200);
        game.Open(WinName.GoogleCloudPopUI, GoogleCloudPopUI.Choice);
    }

    [WindowStage(WinName.GoogleCloudPopUI)]
    public static void Restore(GameDriver game) => game.Open(WinName.GoogleCloudPopUI, GoogleCloudPopUI.ConfirmRestore);

    [WindowStage(WinName.GoogleCloudPopUI)]
    public static void Failure(GameDriver game) => game.Open(WinName.GoogleCloudPopUI, GoogleCloudPopUI.Failure);

    private static void Upload(GameDriver game)
    {
        GoogleCloudSave.UploadData2Cloud(auto: true);
        // Three steps give the upload time to progress before the caller opens a window.
        game.Step(3);
    }
}
