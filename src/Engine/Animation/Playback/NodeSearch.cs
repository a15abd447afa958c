namespace Windage.Engine.Animation;

/// <summary>Finds the nodes that clips and timelines name.</summary>
public static class NodeSearch
{
    /// <summary>The root for an empty name, the node at a path, or the first descendant of a name.</summary>
    public static Transform? Find(Transform root, string name) =>
        name.Length == 0 ? root
        : name.Contains('/') ? root.Find(name)
        : Descendant(root, name);

    private static Transform? Descendant(Transform parent, string name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.Name == name && children[i].Exists())
                return children[i];
        for (var i = 0; i < children.Count; i++)
            if (Descendant(children[i], name) is { } found)
                return found;
        return null;
    }
}
