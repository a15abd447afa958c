using System.Runtime.InteropServices;

namespace FrameWork;

/// <summary>Shades each letter of the label on its node from one colour to another, in place of the label's own.</summary>
public sealed class TextVerticalGradientTwoColor : Component, IMeshEffect
{
    private const int CornersPerLetter = 4;

    public Color colorTop = new(1, 0, 0, 1);
    public Color colorBottom = new(0, 1, 0, 1);

    public void Modify(UIMesh mesh)
    {
        for (
            var rest = CollectionsMarshal.AsSpan(mesh.Vertices);
            rest.Length >= CornersPerLetter;
            rest = rest[CornersPerLetter..]
        )
        {
            var middle = (rest[0].Position.Y + rest[2].Position.Y) / 2;
            foreach (ref var corner in rest[..CornersPerLetter])
                corner.Color = corner.Position.Y > middle ? colorTop : colorBottom;
        }
    }
}
