using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Lets an animation slide a renderer's texture between two offsets.</summary>
public sealed class UVCtrl : Component
{
    public Renderer renderer = null!;

    /// <summary>From 0 at <see cref="startFrame"/> to 1 at <see cref="stopFrame"/>.</summary>
    public float offsetY;
    public float startFrame;
    public float stopFrame;

    public Vector2 offset => new(0, float.Lerp(startFrame, stopFrame, Math.Clamp(offsetY, 0, 1)));

    protected override void Update() => renderer.OwnMaterial().SetTextureOffset(MaterialProperty.Texture, offset);
}
