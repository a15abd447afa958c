using System.Runtime.CompilerServices;

namespace Windage.RaylibHost.Gpu;

/// <summary>Keeps something on the graphics card for as long as the engine object that it stands for lives.</summary>
internal sealed class GpuCache<TOwner, TResource> : IDisposable
    where TOwner : class
    where TResource : class, IDisposable
{
    private readonly ConditionalWeakTable<TOwner, TResource> _byOwner = [];
    private readonly Dictionary<TResource, WeakReference<TOwner>> _owners = [];

    /// <summary>What is on the card now, its owners collected or not.</summary>
    public IReadOnlyCollection<TResource> Resources => _owners.Keys;

    public TResource? Find(TOwner owner) => _byOwner.TryGetValue(owner, out var resource) ? resource : null;

    /// <summary>Replaces, and frees, what the owner had.</summary>
    public TResource Store(TOwner owner, TResource resource)
    {
        Remove(owner);
        _byOwner.Add(owner, resource);
        _owners.Add(resource, new WeakReference<TOwner>(owner));
        return resource;
    }

    public void Remove(TOwner owner)
    {
        if (_byOwner.Remove(owner, out var resource))
            Free(resource);
    }

    /// <summary>Frees the resources whose owners have been collected.</summary>
    public void Sweep()
    {
        foreach (var (resource, owner) in _owners)
            if (!owner.TryGetTarget(out _))
                Free(resource);
    }

    public void Dispose()
    {
        foreach (var resource in _owners.Keys)
            Free(resource);
        _byOwner.Clear();
    }

    private void Free(TResource resource)
    {
        _owners.Remove(resource);
        resource.Dispose();
    }
}
