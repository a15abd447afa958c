using FrameWork;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// Opens the lobby's other windows one after another in a new process, as its buttons do, and times the worst frame of
/// each first opening: from the order until a second after the window shows, as long as a player takes to look at it,
/// which also holds the collector's pass that follows a window's first opening.
/// </summary>
public sealed class WindowsBenchmark : IBenchmark
{
    private const int Processes = 3,
        FramesAfterShowing = 60,
        FramesBetween = 5;

    public string Name => "windows";

    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Median(Name, Processes);

    private static List<Measurement> Measure()
    {
        var frames = new FrameLog();
        using var game = BenchGame.Boot(frames);

        var gun = CultivateSystem.Instance.weaponSystem.currentWeapon;
        (string Name, WinName Window, object?[] Args)[] windows =
        [
            ("arsenal", WinName.WeaponTypeUI, []),
            ("weapons", WinName.BuyingWeaponsUI, [gun.type, gun]),
            ("upgrade", WinName.LevelUpUI, [false, false, gun]),
            ("talents", WinName.TalentUI, []),
            ("mail", WinName.MailUI, []),
            ("settings", WinName.SettingWindowUI, []),
            ("card", WinName.PlayerInfoUI, [false]),
            ("tasks", WinName.NewbieTaskWindowUI, []),
            ("energy", WinName.EnergyUI, []),
        ];
        List<Measurement> results = [];
        foreach (var (name, window, args) in windows)
        {
            var first = frames.Count;
            Order(game, window, args);
            game.Step(FramesAfterShowing);
            results.Add(new($"windows.{name}_ms", frames.SlowestSince(first), 12));
            Close(game, window);
            game.Step(FramesBetween);
        }
        return results;
    }

    // Ordered in a frame, as a button's click is: a pop-up opens at once, in the frame that asks for it.
    private static void Order(GameDriver game, WinName window, object?[] args)
    {
        Schedule.Post(() => WindowMoves.Show(window, args));
        game.WaitFor(window);
    }

    private static void Close(GameDriver game, WinName window)
    {
        var ui = UIController.Instance;
        if (ui.IsPopup(window))
            ui.CloseWin(window);
        else
            ui.Back();
        game.WaitForClosed(window);
        game.WaitFor(WinName.MainUI);
    }
}
