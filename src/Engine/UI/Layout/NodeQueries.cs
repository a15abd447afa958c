namespace Windage.Engine.UI;

internal static class NodeQueries
{
    /// <summary>The node's first enabled component of a kind.</summary>
    public static T? Enabled<T>(this SceneObject node)
        where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Length; i++)
            if (components[i] is T match && components[i].IsEnabled)
                return match;
        return null;
    }

    /// <summary>The nearest node, from this one up, with an enabled component of a kind.</summary>
    public static SceneObject? NearestWith<T>(this SceneObject? node)
        where T : class
    {
        while (node is not null && node.Enabled<T>() is null)
            node = node.Transform.Parent?.Owner;
        return node;
    }
}
