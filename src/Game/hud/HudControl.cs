namespace FrameWork;

/// <summary>What a HUD widget does for the player.</summary>
public enum HudAction
{
    Aim,
    Fire,
    Zoom,
    Reload,
    Drone,
    Swipe,

    /// <summary>Lets a drawn bow down without a shot.</summary>
    CancelDraw,

    /// <summary>Switches automatic fire on or off, where a mode has it.</summary>
    AutoFire,

    /// <summary>What a mode shows of the fight's standing: the arena's scoreboard while it is held, the gallery's fee.</summary>
    Scoreboard,

    /// <summary>The arena's active skill.</summary>
    Skill,
}

/// <summary>Marks the widget that the mouse or a key works. Any battle's HUD gets its controls by carrying these.</summary>
public sealed class HudControl : Widget
{
    private static List<HudControl> Shown => Own.Shown;

    [Main]
    public HudAction action;

    /// <summary>For the zoom area: the slider that shows how far in the scope is.</summary>
    public Slider? level;

    /// <summary>For the zoom area: sets its level outright, as a wheel or a key wants it, where a drag would move it by pixels.</summary>
    [RuntimeOnly]
    public Action<float>? LevelSetter { get; set; }

    /// <summary>The widget for an action, unless it is hidden or covered.</summary>
    public static HudControl? Find(HudAction action)
    {
        foreach (var control in Shown)
            if (control.action == action && control.IsReachable())
                return control;
        return null;
    }

    /// <summary>Whether the widget for an action is shown, reachable or not.</summary>
    public static bool IsShown(HudAction action) => Shown.Exists(control => control.action == action);

    protected override void Enabled() => Shown.Add(this);

    protected override void Disabled() => Shown.Remove(this);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly List<HudControl> Shown = [];
    }
}
