namespace Windage.Engine.Content;

/// <summary>Makes one type of asset from files. A type may have several loaders.</summary>
public abstract class AssetLoader(Type assetType, string[] extensions)
{
    public Type AssetType { get; } = assetType;

    /// <summary>The whole extensions that it reads, such as ".svg" or ".clip.yaml".</summary>
    public IReadOnlyList<string> Extensions { get; } = extensions;

    /// <summary>Whether a file with one of its extensions really is of this kind.</summary>
    public virtual bool Accepts(AssetFile file) => true;

    public bool Reads(AssetFile file) => Extensions.Contains(file.Extension) && Accepts(file);

    public virtual AssetFile? Locate(AssetIndex index, string path)
    {
        foreach (var extension in Extensions)
            if (index.Find(path, extension) is { } file && Accepts(file))
                return file;
        return null;
    }

    internal abstract object LoadObject(AssetFile file);
}

/// <inheritdoc/>
public abstract class AssetLoader<T>(params string[] extensions) : AssetLoader(typeof(T), extensions)
    where T : class
{
    public abstract T Load(AssetFile file);

    internal sealed override object LoadObject(AssetFile file) => Load(file);
}

/// <summary>Loads an asset by binding a YAML file to its fields.</summary>
public abstract class YamlAssetLoader<T>(params string[] extensions) : AssetLoader<T>(extensions)
    where T : class
{
    public override T Load(AssetFile file) => YamlBinder.ReadObject<T>(file.ReadYaml());
}
