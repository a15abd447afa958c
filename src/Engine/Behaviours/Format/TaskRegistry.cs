/*
 * Finds the task class for a name in a tree, through a lookup built once from TypeCatalog;
 * TreeCompiler gets back one type or an error that names the YAML line.
 */
using System.Reflection;
using Windage.Engine.Content;

namespace Windage.Engine.Behaviours;

/// <summary>The only classes that a tree can name: the tasks of our own assemblies, by name or by full name.</summary>
internal static class TaskRegistry
{
    /// <summary>
    /// A short name replaces the class name: WaitTask is listed as `wait` and under its full name.
    /// </summary>
    private static readonly ILookup<string, Type> ByName = TypeCatalog
        .Derived(typeof(BehaviourTask))
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
        .SelectMany(
            type => new[] { type.GetCustomAttribute<ShortNameAttribute>()?.Name ?? type.Name, type.FullName! },
            (type, name) => (type, name)
        )
        .ToLookup(entry => entry.name, entry => entry.type);

    /// <summary>
    /// A class without a namespace is listed twice under one name, hence Distinct.
    /// </summary>
    public static Type Require(string name, SourceLine where, IEnumerable<string> otherWords) =>
        ByName[name].Distinct().ToList() switch
        {
            [var only] => only,
            [] => throw new ContentException(
                where,
                Spelling.Unknown("task", name, ByName.Select(group => group.Key).Concat(otherWords))
            ),
            var several => throw new ContentException(where, $"'{name}' could be {string.Join(" or ", several)}"),
        };
}
