namespace Windage.Engine.UI;

/// <summary>Shows a texture as it is, such as what a camera draws.</summary>
public class TextureImage : Graphic
{
    public TextureImage() => BlocksPointer = false;

    [RuntimeOnly]
    public Texture? Texture { get; set; }

    /// <summary>The part to show, in fractions from the upper left.</summary>
    [RuntimeOnly]
    public Rect UV { get; set; } = Engine.Rect.Unit;

    protected override void Build(UIMesh mesh)
    {
        mesh.Texture = Texture;
        if (Texture is not null)
            mesh.AddRect(Rect.Rect, Color, UV);
    }
}
