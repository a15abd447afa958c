using Windage.Engine.Content;

namespace Windage.Engine.UI;

internal static class SpecExtensions
{
    /// <summary>Sets fields as defaults: what the component has been given already still wins.</summary>
    public static void Underlay(this ComponentSpec component, YamlValue defaults)
    {
        var own = component.Fields.Without();
        component.Merge(defaults).Merge(own);
    }
}
