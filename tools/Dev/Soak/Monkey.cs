using Windage.Desktop;
using Windage.Dev.Missions;
using Windage.Engine.UI;

namespace Windage.Dev.Soak;

/// <summary>Does what a careless, impatient player on an unreliable machine might, one random action at a time.</summary>
internal sealed class Monkey
{
    private const int TrailLength = 12;

    // Esc offers the exit all the time, and a start costs as much as hundreds of actions. Battles lie three clicks deep.
    private static readonly Dictionary<string, double> Appeal = new()
    {
        ["ExitButton"] = 0.003,
        ["PlayButton"] = 5,
        ["StartButton"] = 20,
    };

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] BattleKeys = [Key.R, Key.E, Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly int[] PauseFrames = [0, 0, 0, 1, 2, 4, 8, 15, 30];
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
    private readonly Random _dice;
    private readonly (int InMenus, int InBattle, Action Do)[] _moves;
    private readonly Dictionary<SceneObject, int> _clicks = [];
    private readonly Queue<string> _trail = [];
    private List<UIRect> _widgets = [];

    public Monkey(GameDriver game, Random dice)
    {
        (_game, _dice) = (game, dice);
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
        ];
    }

    /// <summary>Raised as each action begins, once it is in the trail.</summary>
    public event Action? Noted;

    /// <summary>The latest actions, oldest first.</summary>
    public IEnumerable<string> Trail => _trail;

    private InputFeed Devices => _game.Devices;

    /// <param name="widgets">What can be clicked now.</param>
    public void Act(List<UIRect> widgets)
    {
        _widgets = widgets;
        Pick(_moves, move => Watch.IsInBattleControl ? move.InBattle : move.InMenus).Do();
        _game.Step(1 + Pick(PauseFrames));
    }

    private void ClickWidget() => _game.ClickAt(ChooseWidget("click"));

    private void ClickTwoInOneFrame()
    {
        var first = ChooseWidget("click in one frame");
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
        _game.Press(MouseButton.Left, Pick(PauseFrames) / 60f);
    }

    // Now and then the button stays down, into whatever comes next.
    private void Drag()
    {
        const int Frames = 4;
        Devices.MoveMouseTo(ChooseWidget("drag"));
        Devices.ButtonDown(MouseButton.Left);
        var stride = (AnyPoint() - Screen.Centre) / Frames;
        for (var i = 0; i < Frames; i++)
            _game.MoveMouse(stride);
        if (_dice.Next(5) > 0)
            Devices.ButtonUp(MouseButton.Left);
    }

    private void Wheel()
    {
        Devices.MoveMouseTo(ChooseWidget("wheel over"));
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
        Devices.ReleaseAll();
        _game.Step(1 + 4 * Pick(PauseFrames));
        App.SetFocus(true);
    }

    private void JumpClock()
    {
        var jump = TimeSpan.FromMinutes(Pick(JumpMinutes));
        Note($"move the clock by {jump}");
        if (jump > TimeSpan.Zero)
            _game.AdvanceClock(jump);
        else
            _game.Clock.ShiftCalendar(jump);
    }

    private void ChangeConnection()
    {
        if (_dice.Next(6) == 0)
        {
            Note("stop the server");
            Runtime.Find<LocalServer>()?.Dispose();
            return;
        }
        Network.IsReachable = !Network.IsReachable || _dice.Next(2) == 0;
        Note(Network.IsReachable ? "go online" : "go offline");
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

    /// <summary>Prefers what has been tried least, which leads into the corners of the menus.</summary>
    private Vector2 ChooseWidget(string verb)
    {
        if (_widgets.Count == 0)
        {
            Note($"{verb} anywhere");
            return AnyPoint();
        }
        var widget = Pick(
            _widgets,
            each => Appeal.GetValueOrDefault(each.Owner.Name, 1) / (1 + _clicks.GetValueOrDefault(each.Owner))
        );
        _clicks[widget.Owner] = _clicks.GetValueOrDefault(widget.Owner) + 1;
        Note($"{verb} {widget.Owner}");
        return Watch.PointOn(widget) ?? widget.ScreenCentre;
    }

    private Vector2 AnyPoint() => new(_dice.Next(Screen.Width), _dice.Next(Screen.Height));

    private T Pick<T>(T[] choices) => choices[_dice.Next(choices.Length)];

    private T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var roll = _dice.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (roll -= weight(choice)) < 0, choices[^1]);
    }

    private void Note(string action)
    {
        _trail.Enqueue($"frame {Time.Frame} [{Watch.Windows}] {action}");
        Log.Info(_trail.Last());
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
        Noted?.Invoke();
    }
}
