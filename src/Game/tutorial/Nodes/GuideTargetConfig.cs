namespace FrameWork.GameGuide;

/// <summary>Names a widget of a window.</summary>
public abstract class GuideTargetConfig
{
    private const string CopySuffix = "(Clone)";

    public WinName ui;

    /// <summary>For authoring tools: the chosen node's name.</summary>
    public string? go;

    /// <summary>The window's name with "(Clone)", then the names down to the widget. Levels may be skipped.</summary>
    public string hierarchyPath = "";

    private Transform? viewBase;

    /// <summary>For authoring tools: the names to choose from, each after those below it.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public List<string> treenode { get; } = [];

    protected virtual Transform? TopMenu => null;

    /// <summary>For authoring tools: lists the nodes of the window that has been chosen.</summary>
    public void OnWinChange()
    {
        if (viewBase is { Parent: null })
            viewBase.Owner.Destroy();
        viewBase = TopMenu ?? Assets.Find<Template>(UIModel.Folder + ui)?.InstantiateInactive().Transform;
        go = null;
        treenode.Clear();
        if (viewBase is not null)
            List(viewBase);
    }

    /// <summary>For authoring tools: writes the path of the node that has been chosen.</summary>
    public void OnGOChange()
    {
        hierarchyPath = "";
        if (string.IsNullOrEmpty(go) || viewBase?.FindDescendant(go) is not { } node)
            return;
        hierarchyPath = (viewBase == TopMenu ? viewBase.Name : ui + CopySuffix) + node.Path[viewBase.Path.Length..];
    }

    private void List(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            List(child);
            treenode.Add(child.Name);
        }
    }
}
