using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>The enabled renderers of one kind. A city's thousands join and leave in constant time.</summary>
internal sealed class RendererList<T>
    where T : Renderer
{
    private readonly List<T> _renderers = [];

    public ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(_renderers);

    public void Add(T renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    public void Remove(T renderer)
    {
        if (renderer.Slot < 0)
            return;
        var last = _renderers[^1];
        _renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.Slot = -1;
    }
}
