using System.Text.RegularExpressions;
using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Missions;
using Windage.Engine.UI;

namespace Windage.Dev.Soak;

/// <summary>Looks at the game between actions, and throws at whatever a player must never meet.</summary>
internal sealed partial class Watch(GameDriver game, Coverage coverage)
{
    private const int FrozenSeconds = 90;
    private const int ActionsWhenTrapped = 400;
    private const int ActionsWhenBlank = 40;
    private const int ActionsPerPainting = 20;
    private const int FramesPerLook = 6;
    private const int LongestBattleSeconds = 15 * 60;

    // A backdrop is clicked beside what lies on it.
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.1f, 0.1f), new(0.9f, 0.9f)];

    private static readonly IReadOnlySet<string> HanLanguages = new HashSet<string>
    {
        "Chinese",
        "TraditionalChinese",
        "Japanese",
        "Korean",
    };

    private string _windows = "";
    private int _actions,
        _actionsInPlace,
        _actionsBlank;

    public static string Windows => string.Join(' ', Shown.Select(model => model.winName));

    // A mode that plays on by itself for a while, such as the rival's turn of a duel, moves on behind one window.
    private static string WhereItIs => Windows + BattleController.Instance.CurrentController?.Progress;

    /// <summary>Whether the player is aiming, or is being asked for a swipe.</summary>
    public static bool IsInBattleControl => Input.IsCursorCaptured || HudControl.Find(HudAction.Swipe) != null;

    private static IEnumerable<UIModel> Shown =>
        Enum.GetValues<WinName>().Select(UIController.Instance.Get).OfType<UIModel>().Where(model => model.isVisiable);

    /// <summary>A point of the screen at which a click reaches the widget.</summary>
    public static Vector2? PointOn(UIRect widget)
    {
        var rect = widget.ScreenRect;
        foreach (var spot in Spots)
        {
            var point = rect.Centre + (spot - new Vector2(0.5f)) * new Vector2(rect.Width, rect.Height);
            if (
                point == Vector2.Clamp(point, default, Screen.Size)
                && UISystem.Current.HitTest(point)?.Transform.IsWithin(widget.Transform) == true
            )
                return point;
        }
        return null;
    }

    /// <summary>Steps until the player can do something, and returns the widgets that can be clicked.</summary>
    public List<UIRect> WaitForPlayersTurn()
    {
        for (var frames = 0; frames < FrozenSeconds * GameDriver.FramesPerSecond; frames += FramesPerLook)
        {
            if (IsInBattleControl || App.IsQuitRequested)
                return [];
            if (UISystem.Current.AcceptsInput && Reachable() is [_, ..] widgets)
            {
                // What the player meets at the turn, which may have opened since the last look.
                foreach (var model in Shown)
                    coverage.Saw(model.winName);
                return widgets;
            }
            game.Step(FramesPerLook);
        }
        throw new DriverException(
            $"Frozen in [{Windows}]: nothing could be clicked for {FrozenSeconds} s. On top is {UISystem.Current.HitTest(Screen.Centre)}."
        );
    }

    public void Inspect()
    {
        if (App.IsQuitRequested)
            return;
        CheckTexts();
        CheckBalances();
        CheckWayOut();
        Record();
        if (++_actions % ActionsPerPainting == 0)
            UISystem.Current.Paint();
    }

    private void Record()
    {
        coverage.LookAtBattle(IsInBattleControl || BattleController.Instance.GameStation == GameStation.Battle);
        foreach (var model in Shown)
            coverage.Saw(model.winName);
        var now = game.Clock.GetUtcNow();
        coverage.PassTime(now, EndsAhead(now));
    }

    // The ends of the seasons and the holidays, on the game's clock, which the server's and the local time follow.
    private static IEnumerable<(string Kind, DateTimeOffset End)> EndsAhead(DateTimeOffset now)
    {
        if (SeasonSystem.Instance.nextSeasonStartTime != default)
            yield return (Coverage.ArenaSeasonEnd, now + SeasonSystem.Instance.GetLeftTime());
        if (GVEServer.Instance.gveseasonInfo != null)
            yield return (Coverage.CoopSeasonEnd, now + GVEServer.Instance.GetLeftTime());
        var local = TimeUtil.GetLocalTimeNow(false);
        foreach (var holiday in HolidaySystem.Instance.holidayList)
            yield return (Coverage.HolidayEnd, now + (holiday.endTime - local));
    }

    private static List<UIRect> Reachable() =>
        [
            .. Scenes
                .FindComponents<Component>()
                .Where(part => part is IPointerHandler and not Control { IsUsable: false } && part.IsEnabled)
                .Select(part => part.Owner.Get<UIRect>())
                .OfType<UIRect>()
                .Distinct()
                .Where(widget => PointOn(widget) != null),
        ];

    private static void CheckTexts()
    {
        var isWrittenInHan =
            LanguageController.Instance.currentLanguage is { } language && HanLanguages.Contains(language);
        foreach (var label in Scenes.FindComponents<TextLabel>())
            if (
                label.IsEnabled
                && IsSeen(label)
                && (
                    UnfinishedText().IsMatch(label.ShownText)
                    || LanguageController.ShowsMissing(label.ShownText)
                    || !isWrittenInHan && HanText().IsMatch(label.ShownText) && !IsLanguageName(label)
                )
            )
                throw new DriverException($"{label.Owner} shows \"{label.ShownText}\".");
    }

    // A window that opens is see-through until it has filled its texts, which may still be those of its last opening.
    private static bool IsSeen(TextLabel label)
    {
        for (Transform? node = label.Transform; node != null; node = node.Parent)
            if (node.Owner.Get<AlphaGroup>() is { Alpha: 0 })
                return false;
        return true;
    }

    // Each language is offered in its own script.
    private static bool IsLanguageName(TextLabel label) =>
        label.Transform.Parent?.Owner.Name.EndsWith("Toggle", StringComparison.Ordinal) == true;

    private static void CheckBalances()
    {
        var player = Player.player;
        (string Name, long Amount)[] balances =
        [
            ("gold", player.gold.ownCount),
            ("diamonds", player.diamond.ownCount),
            ("arena gold", player.pvpGold.ownCount),
            ("skill points", player.skillPoint.ownCount),
            ("energy", player.energyValue.energyValue),
            ("arena energy", player.pvpEnergyValue.energyValue),
            ("co-op energy", player.gveEnergyValue.energyValue),
        ];
        foreach (var (name, amount) in balances)
            if (amount < 0)
                throw new DriverException($"The player has {amount} {name}.");
    }

    private void CheckWayOut()
    {
        var (ui, windows) = (UIController.Instance, WhereItIs);
        // The question about leaving the game comes and goes over anything, and is no way on.
        if (ui.currentUI?.winName != WinName.ExitGamePopWindow)
        {
            _actionsInPlace = windows == _windows ? _actionsInPlace + 1 : 0;
            _windows = windows;
        }
        if (_actionsInPlace > ActionsWhenTrapped && !BotEndsBattle())
            throw new DriverException($"Trapped in [{windows}]: {ActionsWhenTrapped} actions led nowhere.");

        var isBlank = ui.uiGameStation == GameStation.UI && Shown.All(model => ui.IsPopup(model.winName));
        _actionsBlank = isBlank ? _actionsBlank + 1 : 0;
        if (_actionsBlank > ActionsWhenBlank)
            throw new DriverException("The menus show no full window.");
    }

    // The first missions cannot be paused, so the only way out of one is through it. The other modes' battles end by
    // their own clocks, which may run for minutes of random input. One decided a moment ago has let the pointer go, and
    // shows its result after a pause of its own.
    private bool BotEndsBattle()
    {
        var battles = BattleController.Instance;
        var isDecided = battles is { GameStation: GameStation.Battle, CurrentController.IsResult: true };
        if (!IsInBattleControl && !isDecided)
            return false;
        game.Devices.ReleaseAll();
        // A story battle still setting up has no mission yet to play: it is waited for like the others.
        if (!isDecided && battles.CurrentController is BattlePVEController && game.Story.Mission is not null)
            game.PlayBattle();
        else
            for (var seconds = 0; seconds < LongestBattleSeconds && WhereItIs == _windows; seconds++)
                game.StepSeconds(1);
        return WhereItIs != _windows;
    }

    // A key or a text that was never translated shows in the script of the language that the tables are keyed in.
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex HanText();

    // A missing or unresolved key, a place that was never filled in, or a number gone wrong.
    [GeneratedRegex(LanguageController.MissingText + @"|^@\w|\{0[:}]|\bNaN\b|\bInfinity\b")]
    private static partial Regex UnfinishedText();
}
