/*
 * Turns a node tree into indented text, so that two trees can be compared as plain strings. Node
 * writes a node's own line, then its components and children one level deeper; Entries and Value
 * call each other down through nested maps. All three append to one builder and share one table of
 * values already met, so a value's number depends on the whole walk before it.
 */
using System.Text;
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

/// <summary>A template's expanded tree as text, to tell two trees apart: what a kept one holds against an expansion.</summary>
public static class TreeDescription
{
    // Every node's and value's content and place of writing, with the values that the tree holds more than once
    // numbered by their first sight.
    public static string Of(NodeSpec root)
    {
        var text = new StringBuilder();
        // Compared by reference: equal scalars in separate objects are both written out, and only
        // the same object met again becomes a back reference.
        Dictionary<YamlValue, int> seen = new(ReferenceEqualityComparer.Instance);
        Node(root, 0);
        return text.ToString();

        void Node(NodeSpec node, int depth)
        {
            text.Append(' ', depth)
                .Append($"{node.Name} {node.Tag} {node.Layer} {node.IsActive} {node.Where} ")
                .Append($"{node.Position:R} {node.Rotation:R} {node.Scale:R}\n");
            foreach (var component in node.Components)
            {
                text.Append(' ', depth + 1).Append($"{component.Type} {component.Where} {component.IsEnabled}\n");
                Entries(component.Fields, depth + 2);
            }
            foreach (var child in node.Children)
                Node(child, depth + 1);
        }

        void Entries(YamlMap map, int depth)
        {
            foreach (var entry in map.Entries)
            {
                text.Append(' ', depth).Append($"{entry.Key} {entry.Where}\n");
                Value(entry.Value, depth + 1);
            }
        }

        void Value(YamlValue value, int depth)
        {
            text.Append(' ', depth);
            if (seen.TryGetValue(value, out var id))
            {
                text.Append($"again {id}\n");
                return;
            }
            // The count is read before the entry goes in, so numbering starts at 0: a scalar held
            // by two fields prints its text, then "again 0". Registering here gives a list a lower
            // number than its items.
            seen[value] = seen.Count;
            switch (value)
            {
                case YamlScalar scalar:
                    text.Append($"'{scalar.Text ?? "~"}' {scalar.Where}\n");
                    break;
                case YamlList list:
                    text.Append($"list {list.Where}\n");
                    foreach (var item in list.Items)
                        Value(item, depth + 1);
                    break;
                case YamlMap map:
                    text.Append($"map {map.Where}\n");
                    Entries(map, depth + 1);
                    break;
            }
        }
    }
}
