using System.Globalization;

namespace FrameWork;

/// <summary>What every drawing of a rune shares: its pictures, colours and the texts of its quality.</summary>
internal static class RuneCardLooks
{
    public const string Pictures = "UI/Seal/";
    public const float QualityAlpha = 136 / 255f;

    public static readonly Color IconTint = Color.FromBytes(0, 0, 0);
    public static readonly Color EmptySlot = Color.FromBytes(255, 255, 255);
    public static readonly Color PipOwned = Color.FromBytes(250, 173, 39);
    public static readonly Color PipMissing = Color.FromBytes(133, 133, 133);

    public static string ShapePicture(SealInfo rune) => $"{Pictures}KY_icon_{(int)rune.shapeType}";

    public static string Picture(SealInfo rune) => Pictures + rune.icon;

    /// <summary>The key of a quality's name; the dazzling quality has its own.</summary>
    public static string QualityKey(int quality) =>
        quality == (int)SealQuality.dazzle ? "Quality8" : Util.GetQualityName(quality);

    public static string Description(SealInfo rune) =>
        LanguageController.Instance.GetContent(rune.describe, [.. rune.des_AttrributesArray.Select(Figure)]);

    // A rune's figures are stored as the tables write them ("12.5%", "1.5"); the player reads them as the language
    // writes shares and numbers. Anything else passes as it stands.
    private static object Figure(string stored) =>
        stored.EndsWith('%') && double.TryParse(stored[..^1], NumberStyles.Float, Util.Culture, out var share)
            ? LanguageController.Instance.Percent(share)
        : double.TryParse(stored, NumberStyles.Float, Util.Culture, out var figure) ? figure
        : stored;

    /// <summary>Restarts every tween under the object, so that an effect plays again from its start.</summary>
    public static void Replay(SceneObject effect)
    {
        foreach (var tween in effect.GetAllInChildren<TweenPlayer>())
            tween.Restart();
    }
}
