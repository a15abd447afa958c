using System.Security.Cryptography;
using Newtonsoft.Json;

namespace FrameWork.UI;

/// <summary>
/// A skill's recorded clip: frames that the game rendered of the skill in a stage when its content was packed, laid
/// out in a grid on one picture, with a manifest that says how to cut it and what the picture's digest must be. A
/// clip that is missing, cut short or altered is refused, so that the panel shows its still instead.
/// </summary>
public sealed class SkillClip
{
    public const string Folder = "UI/SkillVideo/";
    public const string ManifestSuffix = ".clip.json";
    public const string FramesSuffix = ".frames.bytes";

    private SkillClip(Manifest manifest, Texture sheet)
    {
        (Frames, FrameRate, Sheet) = (manifest.frames, manifest.fps, sheet);
        (_columns, _rows) = (manifest.columns, (manifest.frames + manifest.columns - 1) / manifest.columns);
    }

    private readonly int _columns;
    private readonly int _rows;

    public int Frames { get; }
    public float FrameRate { get; }
    public Texture Sheet { get; }

    /// <summary>The part of the sheet that holds a frame, in fractions from the upper left.</summary>
    public Rect FrameUV(int frame)
    {
        frame = Math.Clamp(frame, 0, Frames - 1);
        var (width, height) = (1f / _columns, 1f / _rows);
        return new Rect(frame % _columns * width, frame / _columns * height, width, height);
    }

    /// <summary>The clip of a video name ("Eagle.mp4" or "Eagle"), or none with the reason it was refused.</summary>
    public static SkillClip? Load(string videoName, out string problem)
    {
        var name = Path.GetFileNameWithoutExtension(videoName);
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\', '.']) >= 0)
            return Refuse($"'{videoName}' is no clip name", out problem);
        var manifestFile = Assets.Find<TextAsset>(Folder + name + ManifestSuffix);
        var framesFile = Assets.Find<TextAsset>(Folder + name + FramesSuffix);
        if (manifestFile is null || framesFile is null)
            return Refuse($"the clip {name} was not recorded", out problem);
        Manifest? manifest;
        try
        {
            manifest = JsonConvert.DeserializeObject<Manifest>(manifestFile.Text);
        }
        catch (JsonException error)
        {
            return Refuse($"the manifest of {name} cannot be read: {error.Message}", out problem);
        }
        return Check(name, manifest, framesFile.Bytes, out problem);
    }

    /// <summary>Checks the frames against their manifest and cuts them; public so that a recording can be checked at once.</summary>
    public static SkillClip? Check(string name, Manifest? manifest, byte[] frames, out string problem)
    {
        if (manifest is not { frames: > 0, columns: > 0, width: > 0, height: > 0, fps: > 0 })
            return Refuse($"the manifest of {name} is incomplete", out problem);
        if (!string.Equals(Digest(frames), manifest.sha256, StringComparison.OrdinalIgnoreCase))
            return Refuse($"the frames of {name} do not match their digest", out problem);
        if (ImageCodec.Decode(frames) is not { } sheet)
            return Refuse($"the frames of {name} are no picture", out problem);
        var rows = (manifest.frames + manifest.columns - 1) / manifest.columns;
        if (sheet.Width != manifest.columns * manifest.width || sheet.Height != rows * manifest.height)
            return Refuse($"the frames of {name} are not the size their manifest gives", out problem);
        problem = "";
        sheet.Name = Folder + name;
        return new SkillClip(manifest, sheet);
    }

    public static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static SkillClip? Refuse(string reason, out string problem)
    {
        problem = reason;
        return null;
    }

    /// <summary>What a recording says of itself.</summary>
    public sealed class Manifest
    {
        public int frames { get; set; }
        public int columns { get; set; }
        public int width { get; set; }
        public int height { get; set; }
        public float fps { get; set; }
        public string sha256 { get; set; } = "";
    }
}
