namespace Windage.Engine.UI;

/// <summary>Fades, greys, locks or lets presses through a whole branch of the UI.</summary>
public sealed class AlphaGroup : Widget, IBranchStyle
{
    public float Alpha { get; set; } = 1;
    public bool IsGrey { get; set; }

    /// <summary>When clear, the controls below are disabled.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When clear, pointers pass through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    void IBranchStyle.Apply(ref BranchStyle style)
    {
        style.Tint *= new Color(1, 1, 1, Alpha);
        style.IsGrey |= IsGrey;
    }
}
