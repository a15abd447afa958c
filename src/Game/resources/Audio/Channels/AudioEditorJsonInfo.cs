/*
 * Reads a JSON table of volumes by clip name, which AudioPlayer multiplies into its total volume.
 */
using FrameWork;
using Newtonsoft.Json;

namespace Framework.Audio;

/// <summary>The table that turns single clips down without rendering them again.</summary>
public sealed class AudioEditorJsonInfo
{
    private const string AssetPath = "GameAudioVolumeEditorData";

    public List<AudioEditorJsonItemInfo> info = [];

    /// <summary>
    /// A missing asset gives empty text, which deserializes to null and so becomes an empty table.
    /// </summary>
    public static AudioEditorJsonInfo Load() =>
        JsonConvert.DeserializeObject<AudioEditorJsonInfo>(Assets.Find<TextAsset>(AssetPath)?.Text ?? "") ?? new();

    /// <summary>
    /// The first entry with exactly this name wins; an unlisted clip gets 1, which changes nothing.
    /// </summary>
    public float VolumeOf(string clipName) =>
        info.Find(item => item.AudioName == clipName) is { } listed ? Util.ToFloat(listed.AudioVolume) : 1;
}

public sealed class AudioEditorJsonItemInfo
{
    public string AudioName = "";
    public string AudioVolume = "1";
}
