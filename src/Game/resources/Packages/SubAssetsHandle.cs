namespace Framework.ResKit;

/// <summary>Holds the assets of one type that lie under a path, until it is released.</summary>
public sealed class SubAssetsHandle<T> : IWaitable
    where T : class
{
    private readonly List<AssetHandle<T>> _handles;

    internal SubAssetsHandle(string path, Converter<string, AssetHandle<T>> load) =>
        _handles = Assets.List<T>(path).ConvertAll(load);

    public bool IsDone => _handles.TrueForAll(static handle => handle.IsDone);
    public IEnumerable<T> Loaded => _handles.Select(handle => handle.Asset).OfType<T>();

    public void Release() => _handles.ForEach(static handle => handle.Release());
}
