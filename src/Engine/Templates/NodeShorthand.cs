namespace Windage.Engine.Content;

/// <summary>Keys of template nodes that stand for components or other changes to the node.</summary>
public abstract class NodeShorthand(params string[] keys)
{
    public IReadOnlyList<string> Keys { get; } = keys;

    /// <summary>Fills in the template's parameters. Override it if the value has parameters of its own.</summary>
    public virtual YamlValue Substitute(YamlValue value, Parameters parameters) => parameters.Apply(value);

    /// <summary>Applies one key. It may meet the same node again, when a template overrides the one it uses.</summary>
    public abstract void Expand(string key, YamlValue value, NodeSpec node);

    /// <summary>Sees every template's finished tree, to add what its nodes imply.</summary>
    public virtual void Finish(NodeSpec root) { }
}
