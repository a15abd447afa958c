using FrameWork;

namespace Windage.Dev;

/// <summary>Opens windows and waits for them.</summary>
public static class WindowMoves
{
    extension(GameDriver game)
    {
        /// <summary>Whether the window is shown and its opening animation is over.</summary>
        public bool IsOpen(WinName window) =>
            UIController.Instance.Get(window) is { isVisiable: true } model && !UIController.Instance.IsFrozenBy(model);

        public void WaitFor(WinName window, float seconds = 30) =>
            game.WaitUntil(() => game.IsOpen(window), seconds, $"the window {window}");

        /// <summary>Waits for the window that is named like the view class, and returns its view.</summary>
        public T WaitFor<T>(float seconds = 30)
            where T : UIViewBase
        {
            var window = Enum.Parse<WinName>(typeof(T).Name);
            game.WaitFor(window, seconds);
            return UIController.Instance.View<T>(window)!;
        }

        /// <summary>
        /// After an energy window was asked for: whether a gift bag was offered in its place, with both closed again.
        /// </summary>
        public bool ClosedEnergyOffer()
        {
            game.StepSeconds(0.5f);
            var offered = game.IsOpen(WinName.Popgiftbag);
            foreach (var window in (WinName[])[WinName.Popgiftbag, WinName.EnergyUI])
            {
                if (!game.IsOpen(window))
                    continue;
                UIController.Instance.CloseWin(window);
                game.WaitForClosed(window);
            }
            return offered;
        }

        public void WaitForClosed(WinName window, float seconds = 30) =>
            game.WaitUntil(
                () => UIController.Instance.Get(window)?.Owner is not { IsActive: true },
                seconds,
                $"{window} to close"
            );

        /// <summary>Opens a window from code, as a pop-up if its row says so, and waits for it.</summary>
        public void Open(WinName window, params object?[] args)
        {
            Show(window, args);
            game.WaitFor(window);
        }
    }

    /// <summary>Asks for a window from code, as a pop-up if its row says so, without waiting for it.</summary>
    public static void Show(WinName window, object?[] args)
    {
        var ui = UIController.Instance;
        if (ui.IsPopup(window))
            ui.PopupWin(window, OpenFlag.Ignore, args);
        else
            ui.OpenWin(window, OpenFlag.Ignore, args);
    }
}
