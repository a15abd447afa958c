namespace Windage.Dev;

public sealed partial class GameDriver
{
    /// <summary>
    /// The active objects at a path of names, such as "PauseUI/okBtn". A step may skip levels, and a name may
    /// leave out its "(Clone)".
    /// </summary>
    public IEnumerable<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return Scenes
            .Objects()
            .Where(node => IsCalled(node.Transform, names[^1]) && HasAncestors(node.Transform, names.AsSpan(..^1)));
    }

    public bool IsShown(string path) => FindAll(path).Any();

    /// <summary>Waits for an active object at the path; of several, it is the first.</summary>
    public SceneObject Node(string path, float seconds = 10)
    {
        WaitUntil(() => IsShown(path), seconds, $"the node '{path}'");
        return FindAll(path).First();
    }

    private const string CloneMark = "(Clone)";

    // Without joining the mark to the name: a search passes every node of the scene, tens of thousands in a battle, and
    // the memory benchmark's searches run in the game that they measure.
    private static bool IsCalled(Transform node, string name) =>
        node.Name == name
        || node.Name.Length == name.Length + CloneMark.Length
            && node.Name.StartsWith(name, StringComparison.Ordinal)
            && node.Name.EndsWith(CloneMark, StringComparison.Ordinal);

    private static bool HasAncestors(Transform node, ReadOnlySpan<string> names)
    {
        for (var above = node.Parent; above is not null && !names.IsEmpty; above = above.Parent)
            if (IsCalled(above, names[^1]))
                names = names[..^1];
        return names.IsEmpty;
    }
}
