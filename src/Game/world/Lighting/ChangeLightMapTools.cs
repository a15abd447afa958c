/*
 * Switches a scene's baked lighting by name through ChangeLightmap, with the files read from a
 * bundle or by one of ChangeLightmap's own loaders. Only the bundle route keeps state: lmpAB is
 * set for the length of one ChangeLightMap call.
 */
using LightMaps;

namespace FrameWork;

/// <summary>Switches the lighting scenario of a scene outside the story.</summary>
public sealed class ChangeLightMapTools
{
    private AssetArchive? lmpAB;

    /// <summary>From a downloaded bundle; without one, nothing changes.</summary>
    public void ChangeLightMap(string sceneName, E_LightMapType type)
    {
        lmpAB = AssetArchive.FromFile(
            HUtils.PathBelow(HUtils.DataPathWithPlatform, $"lightmap/{sceneName}_{type}".ToLowerInvariant())
        );
        // LoadFromAb reads lmpAB, so the archive is opened before this call and unloaded after it;
        // without an archive it returns null.
        ChangeLightmap.LoadByName(sceneName, type, LoadFromAb);
        lmpAB?.Unload();
        lmpAB = null;
    }

    public void ChangeLightMapFromResource(string sceneName, E_LightMapType type) =>
        ChangeLightmap.LoadByName(sceneName, type, ChangeLightmap.LoadFromRes);

    public void ChangeLightMapFromRes(string sceneName, E_LightMapType type) =>
        ChangeLightmap.LoadByName(sceneName, type);

    public TextAsset? LoadFromAb(string path, string name) => lmpAB?.LoadAsset(name) as TextAsset;
}
