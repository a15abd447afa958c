using FrameWork;
using FrameWork.GameGuide;

namespace Windage.Game.Tests;

/// <summary>Short guides for tests. Their JSON may use single quotes.</summary>
internal static class GuideScript
{
    public const string Mask = "{ NodeState: 'OpenMask', describe: '' }",
        Unmask = "{ NodeState: 'CloseMask', describe: '' }";

    public static GuideSystem Guides => GuideSystem.Instance;
    public static GuideUIController Overlay => Guides.uiController;

    public static string Node(string kind, string config = "{}", string keys = "") =>
        $"{{ NodeState: '{kind}', describe: '', config: {config}, {keys} }}";

    public static string InLobby(string widget, string more = "") =>
        $"{{ ui: 'MainUI', hierarchyPath: 'MainUI(Clone)/{widget}', label: 'guide.start', {more} }}";

    public static string Text(int id, string nodes, string triggers = "{ guideTriggerType: 'StartGame' }") =>
        $"{{ id: {id}, describe: '', guideNodes: [{nodes}], guideTriggers: [{triggers}], tutorialEnd: true, endTrigger: null }}";

    /// <summary>Adds a guide to the running game and starts it, with the lobby counting as just opened.</summary>
    public static GameGuide Start(int id, params string[] nodes)
    {
        var guide = new GameGuide(Text(id, string.Join(',', nodes)));
        Guides.gameGuides.Add(guide);
        EventCenter.Dispatch(UIController.OpenEvent, WinName.MainUI, "Complete");
        guide.guideTriggers[0].OnEventTrigger();
        return guide;
    }
}
