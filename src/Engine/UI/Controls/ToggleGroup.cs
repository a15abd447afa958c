namespace Windage.Engine.UI;

/// <summary>Makes the toggles below it exclusive.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether clicking the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; set; }
}
