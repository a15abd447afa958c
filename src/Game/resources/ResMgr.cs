namespace Framework.ResKit;

/// <summary>
/// Loads assets by their path under the content folder, and downloads by tag what the game does not
/// ship with. A path that holds no asset of the asked type gives null. Known everywhere as LiveResMgr.
/// </summary>
public sealed class ResMgr : Singleton<ResMgr>
{
    private const int ParallelDownloads = 10;
    private const int RetriesPerFile = 10;
    private const float RestartSeconds = 3;

    public AssetPackage Package =>
        field ??= new AssetPackage(
            ResHotUpdate.PackageName,
            new InternalQueryServices(),
            new DeliveryQueryServices(),
            new RemoteServices()
        );

    /// <summary>Never fails: without a content server, the game runs on what it has.</summary>
    public AsyncProcess Init(AsyncProcess process)
    {
        process.Reset();
        StartRoutine(StartUp(process));
        return process;
    }

    /// <summary>The caller releases the handle.</summary>
    public AssetHandle<T> LoadAssets<T>(string assetPath)
        where T : class => Assets.Acquire<T>(assetPath);

    /// <summary>The caller waits for the handle, and releases it.</summary>
    public AssetHandle<T> AsyncLoadAssets<T>(string assetPath)
        where T : class => Assets.LoadAsync<T>(assetPath);

    /// <summary>Nothing holds the asset, so the next sweep may drop it from the cache.</summary>
    public T? LoadAssetsAutoRelease<T>(string assetPath)
        where T : class => Assets.Find<T>(assetPath);

    /// <inheritdoc cref="LoadAssetsAutoRelease"/>
    public T? LoadAssetsAutoReleaseFullPath<T>(string assetPath)
        where T : class => LoadAssetsAutoRelease<T>(assetPath);

    /// <summary>The asset stays loaded for good.</summary>
    public T? LoadAssetsIgnoreRelease<T>(string assetPath)
        where T : class => LoadAssets<T>(assetPath).Asset;

    public SubAssetsHandle<T> LoadSubAssets<T>(string assetPath)
        where T : class => new(assetPath, LoadAssets<T>);

    public SubAssetsHandle<T> LoadSubAssetsAsync<T>(string assetPath)
        where T : class => new(assetPath, AsyncLoadAssets<T>);

    /// <summary>Calls back on a later frame. The asset stays loaded for good.</summary>
    public void PreloadPrefab<T>(string assetPath, Action<T?, object?[]>? callBack, params object?[] args)
        where T : class => AsyncLoadAssets<T>(assetPath).Completed += handle => callBack?.Invoke(handle.Asset, args);

    public void PreloadPrefabWithRelease<T>(string assetPath, Action<T?, object?[]>? callBack, params object?[] args)
        where T : class =>
        AsyncLoadAssets<T>(assetPath).Completed += handle =>
        {
            try
            {
                callBack?.Invoke(handle.Asset, args);
            }
            finally
            {
                handle.Release();
            }
        };

    public void LoadWeapon<T>(string name, string assetPath, Action<T?, object?[]>? callBack, params object?[] args)
        where T : class => PreloadPrefab($"Weapon/{name}/{assetPath}", callBack, args);

    public SceneOperation AsyncLoadScene(string path, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        var load = SceneLoader.LoadAsync(path);
        if (mode == SceneLoadMode.Single)
            load.Completed += ReplaceOtherScenes;
        return load;
    }

    /// <summary>Drops every asset that no handle holds.</summary>
    public void UnloadAssets() => Assets.ReleaseUnused();

    /// <summary>The files with any of the tags that are still missing. Once begun, it begins again until it has them all.</summary>
    public PackageDownload DownloaderByTags(params string[] tags)
    {
        var download = new PackageDownload(Package, Package.MissingFiles(tags), ParallelDownloads, RetriesPerFile);
        download.Completed += _ =>
        {
            if (download.Status != OperationStatus.Succeeded)
                Schedule.After(RestartSeconds, download.Begin);
        };
        return download;
    }

    private IEnumerator StartUp(AsyncProcess process)
    {
        GameDebug.Log("初始化资源成功1");
        Package.Open();
        GameDebug.Log("初始化资源成功2");
        if (ResHotUpdate.PlayMode == PackageMode.Host)
            yield return ResHotUpdate.UpdatePackageManifest();
        process.SetCompelete();
    }

    private static void ReplaceOtherScenes(SceneOperation load)
    {
        if (load.Scene is not { } loaded)
            return;
        foreach (var scene in Scenes.All.Except([loaded, Scenes.Permanent]).ToList())
            Scenes.Unload(scene);
        Scenes.Active = loaded;
    }
}

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum SceneLoadMode
{
    Single,
    Additive,
}
