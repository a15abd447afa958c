using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>
/// One corner of a mesh. The host packs its normal tighter for the graphics card and copies the twelve bytes from its
/// colour on as they stand, so they stay last and in this order.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv;

    /// <summary>The surface's colour. A triangle whose first corner is not opaque is drawn as glass.</summary>
    public PackedColor Color = color;

    private byte _emission;
    private byte _nightGlow;
    private byte _gloss;
    private byte _untinted;

    /// <summary>The bone that carries the vertex: an index into the renderer's bones.</summary>
    public byte Bone;

    /// <summary>A second bone, which pulls by <see cref="SecondWeight"/>.</summary>
    public byte SecondBone;

    private byte _secondWeight;
    private byte _window;

    /// <summary>How much the surface shines in its own colour at any hour, from 0 to 1.</summary>
    public float Emission
    {
        readonly get => _emission / 255f;
        set => _emission = PackedColor.ToByte(value);
    }

    /// <summary>How much it shines in its own colour after dark (lamps, signs), from 0 to 1.</summary>
    public float NightGlow
    {
        readonly get => _nightGlow / 255f;
        set => _nightGlow = PackedColor.ToByte(value);
    }

    /// <summary>
    /// Above 0, a window pane that lamplight fills after dark. Panes near 1 light first, at dusk, and
    /// those under 0.4 stay dark all night, so give each pane a random value.
    /// </summary>
    public float Window
    {
        readonly get => _window / 255f;
        set => _window = PackedColor.ToByte(value);
    }

    /// <summary>From 0 for matt to 1 for a mirror of the sky.</summary>
    public float Gloss
    {
        readonly get => _gloss / 255f;
        set => _gloss = PackedColor.ToByte(value);
    }

    /// <summary>Whether the material's colour leaves this vertex alone: tyres on a painted car.</summary>
    public bool IgnoresTint
    {
        readonly get => _untinted != 0;
        set => _untinted = value ? byte.MaxValue : byte.MinValue;
    }

    public float SecondWeight
    {
        readonly get => _secondWeight / 255f;
        set => _secondWeight = PackedColor.ToByte(value);
    }
}
