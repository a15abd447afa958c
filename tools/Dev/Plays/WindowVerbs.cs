using FrameWork;
using Windage.Dev.Shots;

namespace Windage.Dev.Plays;

/// <summary>The verbs about windows.</summary>
public static class WindowVerbs
{
    [PlayVerb]
    public static void WaitWindow(Play play, WinName window, float seconds = 30) => play.Game.WaitFor(window, seconds);

    [PlayVerb]
    public static void WaitClosed(Play play, WinName window, float seconds = 30) =>
        play.Game.WaitForClosed(window, seconds);

    /// <summary>Opens a window by its first stage, as ./dev shot does.</summary>
    [PlayVerb]
    public static void Open(Play play, WinName window) => WindowStageAttribute.StagesOf(window)[0].Stage(play.Game);
}
