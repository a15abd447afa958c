namespace Windage.Engine.Rendering;

/// <summary>Where a camera stands and what it sees at one moment.</summary>
public readonly struct CameraView
{
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfView, Vector2 pixels)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Pixels = Vector2.Max(pixels, Vector2.One);
        var slope = MathF.Tan(float.DegreesToRadians(Math.Clamp(fieldOfView, 0.01f, 179f)) / 2);
        Slope = new Vector2(slope * Pixels.X / Pixels.Y, slope);
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Vector2 Pixels { get; }

    /// <summary>Half the view's width and height, one metre ahead.</summary>
    public Vector2 Slope { get; }

    public required float Near { get; init; }
    public required float Far { get; init; }
    public required LayerMask Layers { get; init; }

    /// <summary>The metres that one pixel covers, one metre ahead.</summary>
    public float PixelSlope => 2 * Slope.Y / Pixels.Y;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>(0, 0) is the bottom left corner and (1, 1) the top right; Z is metres ahead, negative behind.</summary>
    public Vector3 ToViewport(Vector3 point)
    {
        var offset = point - Position;
        var depth = DepthOf(point);
        var across = new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up));
        var centred = depth == 0 ? Vector2.Zero : across / (Slope * depth);
        return new Vector3((centred + Vector2.One) / 2, depth);
    }

    /// <summary>The step through a viewport point that goes one metre ahead.</summary>
    public Vector3 Through(Vector2 viewport)
    {
        var across = (viewport * 2 - Vector2.One) * Slope;
        return Forward + Right * across.X + Up * across.Y;
    }

    public bool Sees(Bounds box) => Reaches(box) && DepthOf(box.Center) - Boxes.Reach(box, Forward) <= Far;

    /// <summary>
    /// Whether some of the box lies beyond the near plane and within the picture's four edges, however far: what the
    /// graphics card clips a triangle to, which keeps whatever lies beyond the far distance.
    /// </summary>
    public bool Reaches(Bounds box) => Within(box, inside: false);

    /// <summary>Whether all of the box lies beyond the near plane and within the picture's four edges.</summary>
    public bool Holds(Bounds box) => Within(box, inside: true);

    private bool Within(Bounds box, bool inside)
    {
        var offset = box.Center - Position;
        var sign = inside ? -1 : 1;
        return Vector3.Dot(offset, Forward) + sign * Boxes.Reach(box, Forward) >= Near
            && IsWithin(Forward * Slope.X + Right)
            && IsWithin(Forward * Slope.X - Right)
            && IsWithin(Forward * Slope.Y + Up)
            && IsWithin(Forward * Slope.Y - Up);

        bool IsWithin(Vector3 inward) => Vector3.Dot(offset, inward) + sign * Boxes.Reach(box, inward) >= 0;
    }

    /// <summary>Whether the whole box would cover less than a pixel.</summary>
    public bool IsSpeck(Bounds box) => box.Size.Length() < DepthOf(box.Center) * PixelSlope;
}
