/*
 * Answers calls to old loading methods with a logged error. Methods without a result go straight
 * to the plain Retired, and those that return an asset go through the generic one, which logs the
 * same error and gives null. Callers therefore have to cope with null, and must not wait for a
 * callback.
 */
namespace FrameWork;

// Retired loaders: they load nothing and never call back. A caller that needs the asset uses LiveResMgr.
public sealed partial class ResMgr
{
    public void PreloadPrefab<T>(string path, Action<T, object?[]?>? callBack, params object?[] args) => Retired();

    public void PreloadPrefabImmediately<T>(string path, Action<T, object?[]?>? callBack, params object?[] args) =>
        Retired();

    public void PreloadObject<T>(
        string bundlePath,
        string assetsName,
        Action<T, object?[]?>? callBack,
        params object?[] args
    ) => Retired();

    public void LoadPVPNPCWeapon<T>(string name, Action<T>? onLoadWeaponComplete) => Retired();

    public void LoadWeapon<T>(string name, string assetPath, Action<T, object?[]?>? callBack, params object?[] args) =>
        Retired();

    public void LoadWeaponImmediately<T>(
        string name,
        string assetPath,
        Action<T, object?[]?>? callBack,
        params object?[] args
    ) => Retired();

    public void LoadEquipment(string name, Action<SceneObject, object?[]?>? callBack, params object?[] args) =>
        Retired();

    /// <summary>
    /// Unlike PreloadEquipmentBundleAsyc, which logs the same error but does open the bundle.
    /// </summary>
    public void PreloadEquipmentBundle(string bundleName) => Retired();

    public Component? LoadTimeLine(string cgName) => Retired<Component>();

    public Windage.Engine.Animation.AnimatorController? LoadABAnimator(string animatorName) =>
        Retired<Windage.Engine.Animation.AnimatorController>();

    public SoundClip? LoadAudio(string audioName) => Retired<SoundClip>();

    public AssetArchive? PreloadBundleImmediately(string bundlePath) => Retired<AssetArchive>();

    /// <summary>
    /// StartLoadAsset falls back on this when the assets lack a path, so such a load ends in the
    /// error, logged once the routine is advanced.
    /// </summary>
    public IEnumerator LoadAB(
        ResourceData data,
        Action<string>? onLoadComplete,
        object?[]? args,
        Action<object, object?[]?>? onAssetLoadComplete,
        bool cache
    )
    {
        Retired();
        yield break;
    }

    /// <summary>
    /// Does not stop its caller: the bundle methods call it and then carry on with their work.
    /// </summary>
    private static void Retired() => GameDebug.LogError("调用旧resload");

    private static T? Retired<T>()
        where T : class
    {
        // Binds to the plain overload, as T cannot be inferred from a call without arguments, so
        // this does not recurse.
        Retired();
        return null;
    }
}
