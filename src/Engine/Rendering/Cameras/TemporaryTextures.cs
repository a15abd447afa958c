namespace Windage.Engine.Rendering;

/// <summary>
/// The render textures that full-screen passes borrow within a frame. One that nothing has borrowed for a few seconds
/// is let go, so that the two of the window's size that a camera's effects take do not stay on the card once the
/// effects have ended.
/// </summary>
internal sealed class TemporaryTextures : FrameSystem
{
    // Resizing the window leaves textures of sizes that nobody asks for again.
    private const int MostKept = 12;

    // By the clock rather than by frames. An effect that comes back within it, as a fight's flashes do, finds its
    // textures still there rather than making them again in its first frame.
    public const double SecondsKept = 10;

    private readonly List<(RenderTexture Texture, double ReturnedAt)> _free = [];

    public override FramePhase Phase => FramePhase.EndOfFrame;

    public RenderTexture Take(int width, int height)
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var texture = _free[i].Texture;
            if (texture.Width != Math.Max(1, width) || texture.Height != Math.Max(1, height))
                continue;
            _free.RemoveAt(i);
            return texture;
        }
        return new RenderTexture(width, height);
    }

    public void Return(RenderTexture texture)
    {
        var index = _free.FindIndex(free => free.Texture == texture);
        if (index >= 0)
            _free.RemoveAt(index);
        _free.Add((texture, Time.RealElapsedExact));
        if (_free.Count <= MostKept)
            return;
        _free[0].Texture.Release();
        _free.RemoveAt(0);
    }

    public override void Step()
    {
        var returnedBefore = Time.RealElapsedExact - SecondsKept;
        for (var i = _free.Count - 1; i >= 0; i--)
            if (_free[i].ReturnedAt < returnedBefore)
            {
                _free[i].Texture.Release();
                _free.RemoveAt(i);
            }
    }
}
