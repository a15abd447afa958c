using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>A load, which a routine can wait for. It keeps its asset in memory until it is released.</summary>
public abstract class AssetHandle(string path) : IWaitable
{
    private AssetStore? _store;
    private AssetStore.Entry? _held;
    private bool _isReleased;

    public string Path { get; } = path;

    public bool IsDone { get; private set; }

    /// <summary>The asset; null until the load is done, and if the path holds none.</summary>
    public object? AssetObject { get; private set; }

    /// <summary>Lets a later sweep unload the asset. Releasing again does nothing.</summary>
    public void Release()
    {
        _isReleased = true;
        if (_held is not null)
            _store!.LetGo(_held);
        _held = null;
    }

    private protected void Fetch(Type type)
    {
        IsDone = true;
        _store = Runtime.Get<AssetStore>();
        (AssetObject, _held) = _store.Open(type, Path, hold: !_isReleased);
    }
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string path)
        : base(path) { }

    /// <summary>Raised when the load ends, even if it fails; at once for a handler added after that.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <inheritdoc cref="AssetHandle.AssetObject"/>
    public T? Asset => AssetObject as T;

    internal void Complete()
    {
        try
        {
            Fetch(typeof(T));
        }
        finally
        {
            _completed?.Invoke(this);
            _completed = null;
        }
    }
}
