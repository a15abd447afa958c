using Windage.Engine.Rendering;

namespace Windage.Engine.Modelling;

/// <summary>An upright rectangle that shows its material's texture towards -Z: a screen, a poster.</summary>
public sealed class PictureSheet : MeshRenderer
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Mesh = null;
        }
    } = Vector2.One;

    protected override Mesh BuildMesh() => Sheet.Upright(Size, Color.White);
}
