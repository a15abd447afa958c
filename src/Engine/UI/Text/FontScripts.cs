namespace Windage.Engine.UI;

/// <summary>A script whose characters the main face may lack, the faces that show it best, and its language tags.</summary>
internal sealed record FontScript(string Name, string[] Families, string[] Languages);

/// <summary>Which script a character belongs to, for the choice of a fallback face.</summary>
internal static class FontScripts
{
    private static readonly FontScript Cyrillic = new(
        "Cyrillic",
        ["Roboto Condensed", "Noto Sans", "DejaVu Sans Condensed", "Liberation Sans Narrow", "DejaVu Sans"],
        ["ru"]
    );

    // Kana, kanji and hanzi: faces made for Japanese first, since shared characters then take Japanese forms only
    // where no face for Chinese is wanted more; a face covering both scripts serves either.
    private static readonly FontScript Cjk = new(
        "Chinese and Japanese",
        [
            "Noto Sans CJK JP",
            "Noto Sans CJK SC",
            "Noto Sans CJK TC",
            "Source Han Sans",
            "WenQuanYi Micro Hei",
            "WenQuanYi Zen Hei",
            "Droid Sans Fallback",
            "Microsoft YaHei",
            "Hiragino Sans",
            "PingFang SC",
        ],
        ["ja", "zh"]
    );

    private static readonly FontScript Hangul = new(
        "Korean",
        [
            "Noto Sans CJK KR",
            "NanumGothic",
            "Malgun Gothic",
            "Apple SD Gothic Neo",
            "WenQuanYi Micro Hei",
            "WenQuanYi Zen Hei",
        ],
        ["ko"]
    );

    private static readonly FontScript Latin = new(
        "Latin",
        ["Roboto Condensed", "Noto Sans", "DejaVu Sans Condensed", "Liberation Sans Narrow", "DejaVu Sans"],
        ["en"]
    );

    public static FontScript? Of(int codePoint) =>
        codePoint switch
        {
            >= 0x00C0 and <= 0x024F => Latin,
            >= 0x0400 and <= 0x052F => Cyrillic,
            >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF => Hangul,
            >= 0x2E80 and <= 0x2FDF or >= 0x3000 and <= 0x30FF or >= 0x31F0 and <= 0x31FF => Cjk,
            >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF => Cjk,
            >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3134F => Cjk,
            _ => null,
        };
}
