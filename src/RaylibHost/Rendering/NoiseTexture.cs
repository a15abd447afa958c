using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>The tiling noise that clouds, ripples, smoke and dissolves are cut from.</summary>
internal static class NoiseTexture
{
    private const int Size = 256,
        CoarsestCells = 4,
        Octaves = 5;

    // The same for every window, and slow enough to be worth working out while the window opens.
    // Made here rather than by the driver, which takes a sixth of a second over it without a graphics card.
    private static readonly Lazy<Vector4[][]> Levels = new(() => Halvings(Work()));

    /// <summary>Starts working out the texels on another thread, for a window that opens soon.</summary>
    public static void Prepare() => _ = Background.InTurn(() => Levels.Value);

    /// <summary>R is a height round 0.5, G and B its slopes, and A a billowing kind for clouds.</summary>
    public static GpuTexture Create()
    {
        var texture = new GpuTexture(Size, Size, Gl.Rgba32F, Gl.LinearMipmaps, Gl.Repeat);
        for (var level = 0; level < Levels.Value.Length; level++)
            texture.Upload<Vector4>(Levels.Value[level], level);
        return texture;
    }

    /// <summary>The texels and each smaller level of detail, down to one texel, each the mean of four.</summary>
    private static Vector4[][] Halvings(Vector4[] texels)
    {
        List<Vector4[]> levels = [texels];
        for (var side = Size / 2; side >= 1; side /= 2)
        {
            var (larger, smaller) = (levels[^1], new Vector4[side * side]);
            for (var i = 0; i < smaller.Length; i++)
            {
                var corner = i / side * 2 * side * 2 + i % side * 2;
                smaller[i] =
                    (larger[corner] + larger[corner + 1] + larger[corner + side * 2] + larger[corner + side * 2 + 1])
                    / 4;
            }
            levels.Add(smaller);
        }
        return [.. levels];
    }

    private static Vector4[] Work()
    {
        var random = new Random(11);
        var heights = new float[Size * Size];
        var billows = new float[Size * Size];
        for (var octave = 0; octave < Octaves; octave++)
        {
            var cells = CoarsestCells << octave;
            var slopes = Enumerable
                .Range(0, cells * cells)
                .Select(_ => MathF.SinCos(random.NextSingle() * MathF.Tau))
                .Select(turn => new Vector2(turn.Cos, turn.Sin))
                .ToArray();
            for (var i = 0; i < heights.Length; i++)
            {
                var value = Gradient(slopes, cells, new Vector2(i % Size, i / Size) * cells / Size) / (1 << octave);
                heights[i] += value;
                billows[i] += octave == 0 ? value : Math.Abs(value) * 1.6f;
            }
        }

        var texels = new Vector4[heights.Length];
        for (var i = 0; i < texels.Length; i++)
        {
            int x = i % Size,
                y = i / Size;
            texels[i] = new Vector4(
                0.5f + heights[i] * 0.7f,
                (At(x + 1, y) - At(x - 1, y)) * 8,
                (At(x, y + 1) - At(x, y - 1)) * 8,
                0.3f + billows[i] * 0.7f
            );
        }
        return texels;

        float At(int x, int y) => heights[(y & (Size - 1)) * Size + (x & (Size - 1))];
    }

    private static float Gradient(Vector2[] slopes, int cells, Vector2 point)
    {
        int x = (int)point.X,
            y = (int)point.Y;
        var within = point - new Vector2(x, y);
        var ease = within * within * (new Vector2(3) - 2 * within);
        return float.Lerp(
            float.Lerp(Corner(0, 0), Corner(1, 0), ease.X),
            float.Lerp(Corner(0, 1), Corner(1, 1), ease.X),
            ease.Y
        );

        float Corner(int dx, int dy) =>
            Vector2.Dot(slopes[(y + dy) % cells * cells + (x + dx) % cells], within - new Vector2(dx, dy));
    }
}
