using System.Reflection;

namespace Windage.Engine;

/// <summary>The one table of layers. Data names a layer by the name of its constant.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    private static readonly Dictionary<string, int> ByName = typeof(Layers)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(
            field => field.Name,
            field => (int)field.GetRawConstantValue()!,
            StringComparer.OrdinalIgnoreCase
        );

    /// <summary>The layer of that name, or -1.</summary>
    public static int FromName(string name) => ByName.GetValueOrDefault(name.Replace(" ", ""), -1);

    /// <summary>The layer's name, or an empty text.</summary>
    public static string NameOf(int layer) => ByName.FirstOrDefault(entry => entry.Value == layer).Key ?? "";
}
