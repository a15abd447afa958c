namespace Windage.Engine.Rendering;

/// <summary>The render textures that full-screen passes borrow within a frame.</summary>
internal sealed class TemporaryTextures
{
    // Resizing the window leaves textures of sizes that nobody asks for again.
    private const int MostKept = 12;

    private readonly List<RenderTexture> _free = [];

    public RenderTexture Take(int width, int height)
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var texture = _free[i];
            if (texture.Width != Math.Max(1, width) || texture.Height != Math.Max(1, height))
                continue;
            _free.RemoveAt(i);
            return texture;
        }
        return new RenderTexture(width, height);
    }

    public void Return(RenderTexture texture)
    {
        if (!_free.Contains(texture))
            _free.Add(texture);
        if (_free.Count <= MostKept)
            return;
        _free[0].Release();
        _free.RemoveAt(0);
    }
}
