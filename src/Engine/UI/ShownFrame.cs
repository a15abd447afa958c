using Windage.Engine.Rendering;

namespace Windage.Engine.UI;

/// <summary>
/// A copy of what a frame of the UI drew: its triangles, the textures they use, the size of the screen and when it was
/// shown, so that a window can tell whether the next frame would show the same again, or comes too soon after it.
/// </summary>
public sealed class ShownFrame
{
    private UIDrawList.Vertex[] _vertices = [];
    private UIDrawList.Batch[] _batches = [];
    private int[] _versions = [];
    private int _vertexCount = -1;
    private int _batchCount;
    private Vector2 _screen;
    private double _shownAt;

    /// <summary>Whether the list draws what was last remembered. A texture drawn on the graphics card may have changed unseen.</summary>
    public bool Shows(UIDrawList list, Vector2 screen)
    {
        ReadOnlySpan<UIDrawList.Vertex> vertices = list.Vertices;
        ReadOnlySpan<UIDrawList.Batch> batches = list.Batches;
        if (
            screen != _screen
            || vertices.Length != _vertexCount
            || batches.Length != _batchCount
            || !vertices.SequenceEqual(_vertices.AsSpan(0, _vertexCount))
            || !batches.SequenceEqual(_batches.AsSpan(0, _batchCount))
        )
            return false;
        for (var i = 0; i < batches.Length; i++)
            if (batches[i].Texture is RenderTexture || batches[i].Texture.Version != _versions[i])
                return false;
        return true;
    }

    /// <summary>
    /// Whether a frame with a new picture may be passed over as well: the remembered one, at the same size of screen,
    /// was shown less than the interval before. A picture that keeps changing is then shown at that pace at most.
    /// </summary>
    public bool IsTooSoon(Vector2 screen, double now, double interval) =>
        _vertexCount >= 0 && screen == _screen && now - _shownAt < interval;

    /// <summary>Keeps a copy of what the frame about to be shown draws, and when.</summary>
    public void Remember(UIDrawList list, Vector2 screen, double now = 0)
    {
        ReadOnlySpan<UIDrawList.Vertex> vertices = list.Vertices;
        ReadOnlySpan<UIDrawList.Batch> batches = list.Batches;
        if (_vertices.Length < vertices.Length)
            _vertices = new UIDrawList.Vertex[vertices.Length];
        if (_batches.Length < batches.Length)
            (_batches, _versions) = (new UIDrawList.Batch[batches.Length], new int[batches.Length]);
        vertices.CopyTo(_vertices);
        batches.CopyTo(_batches);
        for (var i = 0; i < batches.Length; i++)
            _versions[i] = batches[i].Texture.Version;
        (_vertexCount, _batchCount, _screen, _shownAt) = (vertices.Length, batches.Length, screen, now);
    }

    /// <summary>Lets go of the copy, and of the textures that it names.</summary>
    public void Forget()
    {
        if (_vertexCount < 0)
            return;
        (_vertices, _batches, _versions) = ([], [], []);
        (_vertexCount, _batchCount) = (-1, 0);
    }
}
