namespace Windage.Engine.Rendering;

/// <summary>While enabled, reworks each picture of the camera on its object, with whatever lower cameras drew.</summary>
public abstract class ImageEffect : Component
{
    private Camera? _camera;

    /// <summary>Writes the destination, usually by <see cref="Graphics.Blit"/>.</summary>
    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination);

    protected override void Enabled()
    {
        _camera = Owner.Get<Camera>();
        _camera?.EnabledEffects.Add(this);
    }

    protected override void Disabled() => _camera?.EnabledEffects.Remove(this);
}
