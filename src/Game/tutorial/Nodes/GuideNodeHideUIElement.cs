/*
 * Keeps chosen widgets hidden while their windows are open, by listening to the window events from
 * StartNode until the node is left. Each configured element pairs a window with a widget path,
 * which is looked up again at every opening and closing, so no widget reference is held in
 * between.
 */
namespace FrameWork.GameGuide;

/// <summary>Hides widgets whenever their window opens. It never completes, and so lasts as long as its guide.</summary>
public sealed class GuideNodeHideUIElement(GuideEntry entry) : GuideNode
{
    /// <summary>The widgets come back only after their window's closing animation.</summary>
    public bool PlayAnmi { get; } = entry.Bool("PlayAnmi");
    public List<HideUIElementNodeConfig> config { get; } = entry.Config<List<HideUIElementNodeConfig>>();

    public override void StartNode()
    {
        WhileRunning.On<WinName, string>(UIController.OpenEvent, OpenUIEvent);
        WhileRunning.On<WinName>(PlayAnmi ? UIController.CloseEndEvent : UIController.CloseStartEvent, CloseUIEvent);
    }

    /// <summary>
    /// The base version would dispose the window handlers and move the guide on, so doing nothing
    /// keeps the hiding active.
    /// </summary>
    public override void NodeSuccees() { }

    private void OpenUIEvent(WinName window, string stage)
    {
        foreach (var element in config.Where(element => stage == "Start" && element.ui == window))
        {
            if (GuideTargets.Find(element.hierarchyPath) is { } widget)
                widget.Owner.SetActive(false);
            else
                GameDebug.LogError("找不到路径" + GuideTargets.topWindowPath + element.hierarchyPath);
        }
    }

    private void CloseUIEvent(WinName window)
    {
        foreach (var element in config.Where(element => element.ui == window))
        {
            GameDebug.Log(id, GuideTargets.uiRootPath + element.hierarchyPath);
            // The lookup also finds inactive widgets, as it only sorts active ones first; a path
            // that finds nothing is skipped here.
            GuideTargets.Find(element.hierarchyPath)?.Owner.SetActive(true);
        }
    }
}
