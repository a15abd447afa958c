using System.Collections.Concurrent;
using FrameWork;
using Windage.Dev.Shots;
using Windage.Engine.UI;
using Xunit.Abstractions;

namespace Windage.Game.Tests.UI;

/// <summary>
/// Every window that the window table lists is opened as its picture's stage opens it, and closed by its own close
/// button, as a player would: it must go, and take no other window with it. A new window is covered by being listed.
/// </summary>
[RunsLong]
public sealed class CloseButtonTests(ITestOutputHelper output)
{
    // The kit's pop-up closes by this button, its full window by the other.
    private static readonly string[] CloseButtons = ["closeBtn", "backBtn"];

    // Games side by side, each working through the windows that are left.
    private const int Games = 4;

    [Fact]
    public void Every_window_with_a_close_button_closes_by_it_and_leaves_the_others_open()
    {
        var left = new ConcurrentQueue<WinName>(Enum.GetValues<WinName>().Where(window => window != WinName.None));
        // A window that fails after others is tried again first thing in a game of its own, since what an earlier
        // window left behind may be what stopped it.
        var again = new ConcurrentQueue<WinName>();
        ConcurrentBag<string> faults = [],
            unopened = [];
        var closed = 0;
        Parallel.For(
            0,
            Games,
            _ =>
            {
                while (!left.IsEmpty || !again.IsEmpty)
                    Scenario.Run(game =>
                    {
                        game.WaitFor(WinName.MainUI);
                        var fresh = again.TryDequeue(out var window);
                        while (fresh || left.TryDequeue(out window))
                        {
                            var outcome = Try(game, window, out var why);
                            if (!Reset(game))
                            {
                                output.WriteLine($"The lobby did not come back after {window}.");
                                (outcome, why) = (Outcome.Fault, why ?? "the lobby did not come back after it");
                            }
                            switch (outcome)
                            {
                                case Outcome.Closed:
                                    Interlocked.Increment(ref closed);
                                    break;
                                case Outcome.Unopened or Outcome.Fault when !fresh:
                                    again.Enqueue(window);
                                    return;
                                case Outcome.Unopened:
                                    unopened.Add($"{window}: {why}");
                                    return;
                                case Outcome.Fault:
                                    faults.Add($"{window}: {why}");
                                    return;
                            }
                            if (outcome == Outcome.Fault)
                                return;
                            fresh = false;
                        }
                    });
            }
        );
        output.WriteLine($"{closed} windows closed by their own button; not opened in a test:");
        foreach (var why in unopened.Order())
            output.WriteLine(why);
        Assert.True(closed > 50, $"only {closed} windows were closed");
        Assert.Empty(faults.Order());
    }

    private enum Outcome
    {
        PassedOver,
        Unopened,
        Closed,
        Fault,
    }

    // A window with no template, or with no close button of its own, is passed over.
    private static Outcome Try(GameDriver game, WinName window, out string? why)
    {
        why = null;
        var ui = UIController.Instance;
        if (ui.Get(window) is not { IsBuilt: true })
            return Outcome.PassedOver;
        var before = Shown(ui);
        try
        {
            WindowStageAttribute.StagesOf(window)[0].Stage(game);
            game.WaitFor(window);
        }
        catch (Exception failure)
        {
            game.TakeExceptions();
            why = failure.Message.Split('\n')[0];
            return Outcome.Unopened;
        }
        try
        {
            game.StepSeconds(0.3f);
            PutAwayNewPopUps(game, window, before);
            if (CloseButton(ui, window) is not { } button)
                return Outcome.PassedOver;
            var others = Shown(ui).Where(name => name != window).ToList();
            // A full window's own back button lies under the top bar's, which answers for it.
            game.StepSeconds(0.5f);
            game.Click(CoveringReturn(button) ?? button.Owner, 5);
            // A close that would give something up asks first, over the window.
            game.WaitUntil(
                () => ui.Get(window)?.Owner is not { IsActive: true } || Asks(ui, window, others),
                5,
                $"{window} to close"
            );
            game.Step(2);
            var after = Shown(ui);
            if (others.Except(after).ToList() is not [_, ..] gone)
                return Outcome.Closed;
            why = $"closed {string.Join(", ", gone)} with it";
            return Outcome.Fault;
        }
        catch (Exception failure)
        {
            game.TakeExceptions();
            why = failure.Message.Split('\n')[0];
            return Outcome.Fault;
        }
    }

    private static bool Asks(UIController ui, WinName window, List<WinName> others) =>
        Shown(ui).Exists(shown => shown != window && ui.IsPopup(shown) && !others.Contains(shown));

    // Back to the lobby alone, as a player comes back to it; false if it does not come.
    private static bool Reset(GameDriver game)
    {
        try
        {
            EveryWindowShot.BackToTheLobby(game);
            EveryWindowShot.ClosePopUps(game);
            var ui = UIController.Instance;
            if (Shown(ui) is [WinName.MainUI])
                return true;
            ui.CloseAllShownWin(needAnim: false);
            game.Step(2);
            ui.OpenWin(WinName.MainUI);
            game.WaitFor(WinName.MainUI, 5);
            return true;
        }
        catch (DriverException)
        {
            game.TakeExceptions();
            return false;
        }
    }

    // Offers and notices that the lobby queued come up over the window; a player puts them away first.
    private static void PutAwayNewPopUps(GameDriver game, WinName window, List<WinName> before)
    {
        var ui = UIController.Instance;
        foreach (var popup in Shown(ui).Except(before).Where(name => name != window && ui.IsPopup(name)))
            ui.CloseWinImmediately(popup);
        game.Step(2);
    }

    private static SceneObject? CoveringReturn(UIBtnBase button) =>
        UISystem.Current.HitTest(button.Get<UIRect>()!.ScreenCentre) is { } cover
        && cover.GetInParent<SlidingBar>() is not null
            ? cover
            : null;

    private static List<WinName> Shown(UIController ui) =>
        [.. ui.winList.Where(model => model.isVisiable).Select(model => model.winName)];

    private static UIBtnBase? CloseButton(UIController ui, WinName window)
    {
        if (ui.Get(window)?.viewBase is not { } view)
            return null;
        foreach (var name in CloseButtons)
            if (view.Transform.FindDescendant(name)?.Owner.Get<UIBtnBase>() is { IsUsable: true } button)
                return button;
        return null;
    }
}
