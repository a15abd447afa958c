using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>Loads content by path. Paths ignore case and may leave out the extension.</summary>
public static class Assets
{
    public static AssetIndex Index => Store.Index;

    private static AssetStore Store => Runtime.Get<AssetStore>();

    /// <exception cref="ContentException">The asset is missing or malformed.</exception>
    public static T Load<T>(string path)
        where T : class =>
        Find<T>(path) ?? throw new ContentException(new SourceLine(path), $"there is no such {typeof(T).Name}");

    /// <summary>The asset, or null if the path holds none of this type.</summary>
    public static T? Find<T>(string path)
        where T : class => (T?)Store.Find(typeof(T), path);

    /// <summary>Loads at once and holds the asset until the handle is released.</summary>
    public static AssetHandle<T> Acquire<T>(string path)
        where T : class
    {
        var handle = new AssetHandle<T>(path);
        handle.Complete();
        return handle;
    }

    /// <summary>Like <see cref="Acquire"/>, but the load ends after this call has returned.</summary>
    public static AssetHandle<T> LoadAsync<T>(string path)
        where T : class
    {
        var handle = new AssetHandle<T>(path);
        Schedule.Post(handle.Complete);
        return handle;
    }

    public static bool Exists<T>(string path)
        where T : class => Store.Exists(typeof(T), path);

    /// <summary>Whether the path holds an asset of any kind.</summary>
    public static bool Exists(string path) => Index.Find(path) is not null || Store.Exists(typeof(object), path);

    /// <summary>The paths, without extensions, of the assets of a type at any depth below a folder.</summary>
    public static List<string> List<T>(string folder = "")
        where T : class
    {
        var loaders = AssetStore.Loaders.Where(loader => loader.AssetType == typeof(T)).ToList();
        return
        [
            .. Index
                .List(folder)
                .Where(file => loaders.Exists(loader => loader.Reads(file)))
                .Select(file => file.Stem)
                .Distinct(),
        ];
    }

    /// <inheritdoc cref="AssetStore.ReleaseUnused"/>
    public static void ReleaseUnused() => Store.ReleaseUnused();

    /// <summary>Loads a template and makes an object from it.</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null) =>
        Load<Template>(path).Instantiate(parent);
}
