/*
 * Builds a hierarchy of nodes in which each holds its direct children by string key. Looking up a
 * missing key through the indexer gives null rather than throwing.
 */
using System.Diagnostics.CodeAnalysis;

namespace FrameWork;

/// <summary>A tree node whose children are found by key.</summary>
public class Tree<T>
{
    private readonly Dictionary<string, Tree<T>> m_nodeTree = [];

    public Tree<T>? m_parent { get; private set; }

    [DisallowNull]
    public Tree<T>? this[string key]
    {
        get => m_nodeTree.GetValueOrDefault(key);
        set => m_nodeTree[key] = value;
    }

    public void Add(string key, Tree<T> child)
    {
        // Throws on a key already in use, before the parent is set, so a refused child keeps the
        // parent it had.
        m_nodeTree.Add(key, child);
        child.m_parent = this;
    }

    public bool Remove(string key) => m_nodeTree.Remove(key);

    public bool ContainsKey(string key) => m_nodeTree.ContainsKey(key);

    public bool TryGetValue(string key, [NotNullWhen(true)] out Tree<T>? child) =>
        m_nodeTree.TryGetValue(key, out child);

    public void Clear() => m_nodeTree.Clear();
}
