using static FrameWork.Menus;

namespace FrameWork.Battle;

/// <summary>
/// The questions on the way out of an online battle, which cannot pause for one player: whether to leave at the back
/// key, and the word that a battle the game left behind too long is over.
/// </summary>
public static class BattleLeaving
{
    /// <summary>
    /// At the back key in a <paramref name="started"/> battle that is still undecided, asks whether to leave it;
    /// <paramref name="leave"/> runs on the player's word, unless the battle was decided while the question stood.
    /// </summary>
    public static void Offer(BattleControllerBase battle, bool started, string messageKey, Action leave)
    {
        if (!started || battle.IsResult)
            return;
        Ask(
            messageKey,
            () =>
            {
                if (!battle.IsResult)
                    leave();
            }
        );
    }

    /// <summary>
    /// Asks whether to leave, in the running battle's words, or to stay in it. The question stands in for a pause
    /// that these battles cannot have, so a gear beside its answers opens the settings over it.
    /// </summary>
    public static void Ask(string messageKey, Action leave)
    {
        var texts = LanguageController.Instance;
        Windows.PopupWin(
            WinName.MessageTwoPopUI,
            OpenFlag.Ignore,
            texts.GetContent("battle.leave.title"),
            texts.GetContent(messageKey),
            null,
            leave,
            "C1",
            texts.GetContent("pause.quit"),
            texts.GetContent("battle.leave.stay"),
            (Action)OpenSettings
        );
    }

    private static void OpenSettings() => Windows.PopupWin(WinName.SettingWindowUI);

    /// <summary>Says that the battle ended while the game stood still; <paramref name="confirm"/> takes the way out.</summary>
    public static void SayEndedAway(Action confirm)
    {
        // The question at the back key, and the settings opened from it, asked about a battle that is over: left
        // standing, they outlived it in the lobby, where "leave" would leave a battle that is gone. The HUD's layout,
        // opened from the settings, goes with them, and its own question with it: left over the lobby, it kept the
        // lobby's page beneath it from the back key, which took the page away and left the layout alone on screen.
        var windows = UIController.Instance;
        if (windows.Get(WinName.CustomViewPopUI) is { isVisiable: true })
            CloseShown(WinName.MessageCustomPopUI);
        foreach (var asked in (WinName[])[WinName.CustomViewPopUI, WinName.SettingWindowUI, WinName.MessageTwoPopUI])
            CloseShown(asked);
        var texts = LanguageController.Instance;
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            texts.GetContent("PVPwar01"),
            texts.GetContent("PVPwar02"),
            confirm
        );
    }

    private static void CloseShown(WinName winName)
    {
        if (UIController.Instance.Get(winName) is { isVisiable: true })
            UIController.Instance.CloseWinImmediately(winName);
    }
}
