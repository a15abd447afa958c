using System.Numerics;

namespace FrameWork;

/// <summary>
/// The week's banner: a picture and an optional icon from the rune pictures, and a tint. The server names them; only
/// a picture that the game has is ever shown.
/// </summary>
public sealed class WeekRankListPictureConfig
{
    /// <summary>Shown in place of a picture that the game does not have.</summary>
    public const string DefaultPicture = "rune_bloodCore";

    public const string Folder = "UI/Seal/";

    public string picture = DefaultPicture;
    public string property = "0";
    public string color_string = "255_255_255";

    /// <summary>The tint, with each component read from 0 to 255; alpha is always 1.</summary>
    public Vector4 color
    {
        get
        {
            var parts = color_string.Split('_');
            float Part(int i) => i < parts.Length ? Math.Clamp(Util.ToInt(parts[i]), 0, 255) / 255f : 1f;
            return new(Part(0), Part(1), Part(2), 1f);
        }
    }

    public string PicturePath => Folder + picture;

    /// <summary>The icon's path, or null when the banner has none.</summary>
    public string? PropertyPath => property == "0" ? null : Folder + property;

    /// <summary>Takes the server's names, keeping only those of pictures that exist under the rune pictures.</summary>
    public static WeekRankListPictureConfig From(string? picture, string? property, string? color) =>
        new()
        {
            picture = IsKnown(picture) ? picture! : DefaultPicture,
            property = IsKnown(property) ? property! : "0",
            color_string = string.IsNullOrEmpty(color) ? "255_255_255" : color,
        };

    // A bare name only: no folder, no way up, and a picture that is there.
    private static bool IsKnown(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= 64
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
        && Assets.Exists<Sprite>(Folder + name);
}
