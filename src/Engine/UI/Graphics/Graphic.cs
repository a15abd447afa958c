namespace Windage.Engine.UI;

/// <summary>Something drawn in a UI rectangle. Its mesh is built anew for every drawn frame, so nothing needs marking as changed.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it catches pointers. Panels do; text and pictures do not unless told to.</summary>
    public bool BlocksPointer { get; set; } = true;
    public bool IsGrey { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Tints a copy drawn behind it; clear for none.</summary>
    public Color Shadow { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0, -3);

    /// <summary>Whether its mesh may lie far outside its rectangle, so that it must be built even when that is out of sight.</summary>
    protected internal virtual bool DrawsOutside => false;

    internal virtual void BuildWithEffects(UIMesh mesh)
    {
        Build(mesh);
        foreach (var component in Owner.Components)
            if (component is IMeshEffect effect && component.IsEnabled)
                effect.Modify(mesh);
    }

    /// <summary>Adds the graphic's triangles, in its own space. Headless runs never call it.</summary>
    protected abstract void Build(UIMesh mesh);
}

/// <summary>A component that reworks the mesh of the graphic on its node.</summary>
public interface IMeshEffect
{
    void Modify(UIMesh mesh);
}
