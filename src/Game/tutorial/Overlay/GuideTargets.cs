namespace FrameWork.GameGuide;

/// <summary>Finds the widgets that guides name, in the three layers of the menus.</summary>
public static class GuideTargets
{
    // The layers, as the log names them.
    public const string uiRootPath = "Windows/",
        topWindowPath = "TopWindow/",
        topMenuPath = "PrefabUI/";

    public static Transform? Find(UIClickNodeConfig config) =>
        config.isTopMain ? Below(UICommpont.Instance.TopMenu, config.hierarchyPath) : Find(config.hierarchyPath);

    public static Transform? Find(string path) => InWindows(path) ?? InPopups(path);

    public static Transform? InWindows(string path) => Below(UICommpont.Instance.winParent, path);

    public static Transform? InPopups(string path) => Below(UICommpont.Instance.topParent, path);

    /// <summary>A path may skip levels, so that a guide outlives a change of layout. A widget that is shown comes first.</summary>
    public static Transform? Below(Transform root, string path)
    {
        IEnumerable<Transform> found = [root];
        foreach (var name in path.Split('/'))
            found = found.SelectMany(Descendants).Where(node => node.Name == name);
        return found.OrderByDescending(node => node.Owner.IsActive).FirstOrDefault();
    }

    private static IEnumerable<Transform> Descendants(Transform node) =>
        node.Children.Concat(node.Children.SelectMany(Descendants));
}
