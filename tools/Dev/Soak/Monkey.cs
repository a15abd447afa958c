/*
 * Turns random draws into play: the caller hands Act the widgets that can be clicked, and Act
 * picks one action, carries it out through the GameDriver and then steps the game on. Which action
 * comes up depends on the top window, on whether the lobby is open and on whether a battle has the
 * controls. Actions that need a target ask ChooseWidget, which remembers what was tried before and
 * turns to less used widgets. Note records actions in a short trail and the log and raises an
 * event. All draws come from one Random, so their order decides the whole run.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using Windage.Desktop;
using Windage.Dev.Missions;
using Windage.Engine.UI;

namespace Windage.Dev.Soak;

/// <summary>Does what a careless, impatient player on an unreliable machine might, one random action at a time.</summary>
internal sealed class Monkey
{
    private const int TrailLength = 12;
    private const int ShortCutOdds = 4;

    // Esc offers the exit all the time, and a start costs as much as hundreds of actions. Battles lie three clicks deep.
    private static readonly IReadOnlyDictionary<string, double> Appeal = new Dictionary<string, double>()
    {
        ["ExitButton"] = 0.003,
        ["PlayButton"] = 5,
        ["StartButton"] = 20,
    };

    // Windows in which a player mostly waits: the arena's search for opponents ends in a match.
    private static readonly IReadOnlyDictionary<WinName, double> Patience = new Dictionary<WinName, double>()
    {
        [WinName.PVPSearchWindowUI] = 0.9,
    };

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] BattleKeys = [Key.R, Key.E, Key.Up, Key.Down, Key.Left, Key.Right];
    /// <summary>
    /// Frames to idle or hold, with zero in three of the nine places so that quick input is common.
    /// Act adds one frame, ClickAnywhere divides by 60 to get seconds, and LookAway multiplies by
    /// four.
    /// </summary>
    private static readonly int[] PauseFrames = [0, 0, 0, 1, 2, 4, 8, 15, 30];
    /// <summary>
    /// The 1500 is 25 hours, so it crosses at least one midnight either way; 12,000 is over eight
    /// days.
    /// </summary>
    private static readonly double[] JumpMinutes = [1, 20, 300, 1500, 12_000, -5, -1500];
    private static readonly (int Width, int Height)[] Sizes =
    [
        (640, 360),
        (1280, 720),
        (1920, 1080),
        (1024, 768),
        (3440, 1440),
        (700, 1000),
        (2560, 400),
        (0, 0),
    ];
    private static readonly string[] Texts =
    [
        "Kit",
        "WINDAGE",
        " ",
        "-1",
        "99999999999999999999",
        "{1} %s",
        "<b><color=",
        "'; --*\"\\",
        "é🙂",
        new('W', 200),
    ];

    private readonly GameDriver _game;
    /// <summary>
    /// Adding, removing or reordering a draw changes the later choices that a given seed leads to.
    /// </summary>
    private readonly Random _dice;
    private readonly LyingServer _server;
    private readonly Coverage _coverage;
    /// <summary>
    /// Two relative weights for each action, of which Act uses one set at a time. They need not add
    /// up to anything, and a zero keeps the action out of that set.
    /// </summary>
    private readonly (int InMenus, int InBattle, Action Do)[] _moves;
    /// <summary>
    /// Counts are kept by object, not by name, so a widget built anew counts as untried. Drags and
    /// wheel turns count too.
    /// </summary>
    private readonly Dictionary<SceneObject, int> _clicks = [];
    private readonly Queue<string> _trail = [];
    private List<UIRect> _widgets = [];

    public Monkey(GameDriver game, Random dice, LyingServer server, Coverage coverage)
    {
        (_game, _dice, _server, _coverage) = (game, dice, server, coverage);
        // The menu weights add up to 958, so ClickWidget gets about 63 percent of the draws there;
        // the battle weights add up to 845, so AimWell comes about once in 21.
        _moves =
        [
            (600, 0, ClickWidget),
            (40, 0, ClickTwoInOneFrame),
            (50, 200, ClickAnywhere),
            (60, 30, Drag),
            (30, 100, Wheel),
            (50, 25, () => Press(Key.Escape)),
            (30, 20, () => Press(Pick(AllKeys))),
            (5, 100, () => Press(Pick(BattleKeys))),
            (5, 80, RightClick),
            (10, 200, MoveMouse),
            (20, 2, Type),
            (10, 10, Resize),
            (10, 10, LookAway),
            (5, 5, JumpClock),
            (3, 3, ChangeConnection),
            (10, 20, Wait),
            (0, 40, AimWell),
            (20, 0, SwitchLanguage),
        ];
    }

    /// <summary>Raised as each action begins, once it is in the trail.</summary>
    public event Action? Noted;

    /// <summary>The latest actions, oldest first.</summary>
    public IEnumerable<string> Trail => _trail;

    private InputFeed Devices => _game.Devices;

    // Once the arena has opened: before it, the tutorial holds the lobby, and no mode but the story is open.
    private static bool IsInLobby =>
        UIController.Instance.currentUI?.winName == WinName.MainUI
        && BattleController.Instance.GameStation == GameStation.UI
        && !Player.player.PVPLock();

    /// <param name="widgets">What can be clicked now.</param>
    public void Act(List<UIRect> widgets)
    {
        // Kept in a field because the moves take no arguments; the list is only as fresh as this
        // call.
        _widgets = widgets;
        // A window without an entry in Patience gets 0, which NextDouble is never below, so only
        // the arena search waits here, in nine turns of ten.
        if (UIController.Instance.currentUI is { } top && _dice.NextDouble() < Patience.GetValueOrDefault(top.winName))
            Wait();
        else if (IsInLobby && _dice.Next(ShortCutOdds) == 0)
            TakeShortCut();
        else
            Pick(_moves, move => Watch.IsInBattleControl ? move.InBattle : move.InMenus).Do();
        // At least one frame passes after an action, and at most 31.
        _game.Step(1 + Pick(PauseFrames));
    }

    private void ClickWidget() => _game.ClickAt(ChooseWidget("click"));

    private void ClickTwoInOneFrame()
    {
        var first = ChooseWidget("click in one frame");
        // Half the time the second click repeats the first point; otherwise a new choice is made,
        // which may still hit the same widget. No step comes between the two, so both reach the
        // game in one frame.
        foreach (var point in (Vector2[])[first, _dice.Next(2) == 0 ? first : ChooseWidget("and")])
        {
            Devices.MoveMouseTo(point);
            Devices.ButtonDown(MouseButton.Left);
            Devices.ButtonUp(MouseButton.Left);
        }
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Note($"click at {point} on {UISystem.Current.HitTest(point)}");
        Devices.MoveMouseTo(point);
        // The hold is given in seconds, at 60 frames each: a pick of 30 holds the button for half
        // a second.
        _game.Press(MouseButton.Left, Pick(PauseFrames) / 60f);
    }

    // Now and then the button stays down, into whatever comes next.
    private void Drag()
    {
        const int Frames = 4;
        Devices.MoveMouseTo(ChooseWidget("drag"));
        Devices.ButtonDown(MouseButton.Left);
        // Taking the centre away gives an offset that can point in any direction. With the centre
        // at (640, 360), the point (960, 180) gives (320, -180), or (80, -45) for each of the four
        // moves.
        var stride = (AnyPoint() - Screen.Centre) / Frames;
        for (var i = 0; i < Frames; i++)
            _game.MoveMouse(stride);
        if (_dice.Next(5) > 0)
            Devices.ButtonUp(MouseButton.Left);
    }

    private void Wheel()
    {
        Devices.MoveMouseTo(ChooseWidget("wheel over"));
        // The upper bound is exclusive, so this gives -8 to 8, zero included.
        _game.Wheel(_dice.Next(-8, 9));
    }

    private void Press(Key key)
    {
        Note($"press {key}");
        _game.Press(key);
    }

    private void RightClick()
    {
        Note("right click");
        _game.Press(MouseButton.Right);
    }

    private void MoveMouse()
    {
        Note("move the mouse");
        _game.MoveMouse(AnyPoint() - Screen.Centre);
    }

    private void Type()
    {
        // Clicks the first input field on offer, if there is one. Without it the text is typed all
        // the same, to whatever is listening.
        if (_widgets.Find(widget => widget.Owner.Get<InputField>() != null) is { } field)
            _game.ClickAt(field.ScreenCentre);
        var text = Pick(Texts);
        Note($"type {text}");
        _game.Type(text);
    }

    private void Resize()
    {
        var (width, height) = Pick(Sizes);
        Note($"resize to {width}x{height}");
        Screen.Resize(width, height);
    }

    private void LookAway()
    {
        Note("lose the focus");
        App.SetFocus(false);
        // Ends what is still held, such as the button that a drag left down, while the game has no
        // focus. It then runs for 1 to 121 frames before the focus returns.
        Devices.ReleaseAll();
        _game.Step(1 + 4 * Pick(PauseFrames));
        App.SetFocus(true);
    }

    private void JumpClock()
    {
        var jump = TimeSpan.FromMinutes(Pick(JumpMinutes));
        Note($"move the clock by {jump}");
        // Forward jumps go through the driver; a backward one, such as -5 minutes, shifts only the
        // calendar.
        if (jump > TimeSpan.Zero)
            _game.AdvanceClock(jump);
        else
            _game.Clock.ShiftCalendar(jump);
    }

    private void ChangeConnection()
    {
        // Rolls 0 to 2 deal with the server and return; 3 to 5 fall through to the network below,
        // which so gets half of the turns.
        switch (_dice.Next(6))
        {
            case 0:
                Note("stop the server");
                Runtime.Find<LocalServer>()?.Dispose();
                _coverage.Count(Coverage.ServerStopped);
                return;
            case 1:
                Note("reset the server's store");
                Runtime.Find<LocalServer>()?.Reset();
                _coverage.Count(Coverage.ServerReset);
                return;
            case 2:
                // Flipped before the note, so that the note and the count go by the new state;
                // only switching the lies on is counted.
                _server.IsLying = !_server.IsLying;
                Note(_server.IsLying ? "let the server lie" : "let the server tell the truth");
                if (_server.IsLying)
                    _coverage.Count(Coverage.ServerLying);
                return;
        }
        // When offline, the first half is true and the game goes back online without a draw. When
        // online, it goes offline half the time, so the network is up more often than not.
        Network.IsReachable = !Network.IsReachable || _dice.Next(2) == 0;
        Note(Network.IsReachable ? "go online" : "go offline");
        if (!Network.IsReachable)
            _coverage.Count(Coverage.Offline);
    }

    // The settings' language list lies a few clicks deep, and every window must read whole in each language. The
    // language changes only where a player could change it: in the lobby, or while the settings are open, also from a
    // battle's pause.
    private void SwitchLanguage()
    {
        var ui = UIController.Instance;
        // Open settings are enough by themselves, even in battle; the battle check applies only to
        // the lobby.
        var canChange =
            ui.Get(WinName.SettingWindowUI) is { isVisiable: true }
            || ui.currentUI?.winName == WinName.MainUI && !Watch.IsInBattleControl;
        if (!canChange)
        {
            Wait();
            return;
        }
        var language = Pick(LanguageController.Languages);
        Note($"switch the language to {language}");
        PlayerSetting.playerSetting.language = language;
        LanguageController.Instance.ChangeLanguage(language);
    }

    private void Wait()
    {
        Note("wait");
        _game.StepSeconds(_dice.Next(1, 5));
    }

    // Chance alone would never see a victory.
    private void AimWell()
    {
        Note("let the bot play");
        new MissionBot(_game).Play(_dice.Next(2, 8));
    }

    /// <summary>
    /// From the lobby, goes straight into an arena match, a co-op level, a boss or the hunting grounds, as the
    /// developer console does: chance alone rarely finds its way through each mode's lobby and its costs.
    /// </summary>
    private void TakeShortCut()
    {
        // While co-op is locked, a roll of 1 fails its guard and lands in the default, which gives
        // the hunting grounds two chances in four instead of one.
        switch (_dice.Next(4))
        {
            case 0:
                var maps = DataMgr.Instance.GetSqlService<PVPLevelData>().tableList;
                var (map, camp) = (maps[_dice.Next(maps.Count)].ID, _dice.Next(3) == 0);
                Note($"go into the arena on map {map}{(camp ? " in camps" : "")}");
                _game.BeginArena(map, camp);
                break;
            case 1 when Player.player.GVEUnLock():
                var levels = GVEController.Instance.levels;
                var level = levels[_dice.Next(levels.Count)].ID;
                Note($"go into co-op level {level}");
                _game.BeginCoop(level);
                break;
            case 2:
                var bosses = ChapterController.Instance.chapters[0].modeList[ModeType.BlackList].missionList;
                var boss = bosses[_dice.Next(bosses.Count)].missionID;
                Note($"go into the boss mission {boss}");
                _game.EnterMission(boss);
                break;
            default:
                Note("go into the hunting grounds");
                HunterServer.Instance.EnterHunter();
                break;
        }
    }

    /// <summary>Prefers what has been tried least, which leads into the corners of the menus.</summary>
    private Vector2 ChooseWidget(string verb)
    {
        if (_widgets.Count == 0)
        {
            Note($"{verb} anywhere");
            return AnyPoint();
        }
        // Appeal divided by one more than the uses so far: a PlayButton used four times weighs 5 /
        // 5 = 1, the same as an unlisted widget not yet used.
        var widget = Pick(
            _widgets,
            each => Appeal.GetValueOrDefault(each.Owner.Name, 1) / (1 + _clicks.GetValueOrDefault(each.Owner))
        );
        _clicks[widget.Owner] = _clicks.GetValueOrDefault(widget.Owner) + 1;
        Note($"{verb} {widget.Owner}");
        // Falls back to the centre when Watch finds no point on the widget.
        return Watch.PointOn(widget) ?? widget.ScreenCentre;
    }

    private Vector2 AnyPoint() => new(_dice.Next(Screen.Width), _dice.Next(Screen.Height));

    /// <summary>
    /// The list must not be empty, or the index is out of range.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];

    private T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        // Walks the list, taking each weight off the roll until it drops below zero. With weights
        // 5, 1 and 2, a roll of 5.5 goes to 0.5 and then -0.5, which picks the second. The weight
        // is asked for twice, so it must not change in between. The last choice stands in if
        // rounding, or a sum of zero, leaves none.
        var roll = _dice.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (roll -= weight(choice)) < 0, choices[^1]);
    }

    private void Note(string action)
    {
        // Enqueued first, so that Last is this action, and trimmed before the event, so that
        // listeners find it at the end of a trail of at most 12.
        _trail.Enqueue($"frame {Time.Frame} [{Watch.Windows}] {action}");
        Log.Info(_trail.Last());
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
        Noted?.Invoke();
    }
}
