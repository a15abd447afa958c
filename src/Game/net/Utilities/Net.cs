/*
 * Keeps outgoing and incoming links in separate lists, so removing a link also takes two calls:
 * RemoveNextNode on one node and RemovePreviousNode on the other.
 */
namespace FrameWork;

/// <summary>A node of a directed graph. Linking two nodes takes a call on each.</summary>
public sealed class Net<T>(string key)
    where T : new()
{
    public string key { get; } = key;
    public T value { get; set; } = new();
    public List<Net<T>> nextNodes { get; } = [];
    public List<Net<T>> previousNodes { get; } = [];

    public void AddNextNode(Net<T> node) => AddOnce(nextNodes, node);

    public void AddPreviousNode(Net<T> node) => AddOnce(previousNodes, node);

    public void RemoveNextNode(Net<T> node) => nextNodes.Remove(node);

    public void RemovePreviousNode(Net<T> node) => previousNodes.Remove(node);

    /// <summary>
    /// The class defines no equality, so Contains compares references: two nodes with equal keys
    /// are both kept.
    /// </summary>
    private static void AddOnce(List<Net<T>> nodes, Net<T> node)
    {
        if (!nodes.Contains(node))
            nodes.Add(node);
    }
}
