namespace Windage.Engine.Rendering;

/// <summary>A component that is drawn while it is enabled, by the cameras that see its object's layer.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;

    /// <summary>Possibly shared with other renderers; none draws plainly. See <see cref="OwnMaterial"/>.</summary>
    [Shared]
    public Material? Material { get; set; }

    /// <summary>The box in the world that holds everything drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Where <see cref="RendererList{T}"/> keeps this renderer, so that leaving it needs no search.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>A material that this renderer alone uses, copied from the shared one at the first call.</summary>
    public Material OwnMaterial()
    {
        if (_ownMaterial is null || _ownMaterial != Material)
            Material = _ownMaterial = Material?.Copy() ?? new Material();
        return _ownMaterial;
    }
}
