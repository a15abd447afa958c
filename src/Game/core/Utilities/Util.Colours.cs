/*
 * Turns a seal's quality or a chest's contents into a display colour. Both become a grade that
 * GradeColor looks up at grade - 1, with white for a grade outside the palette. A chest has a
 * grade only when one of its fields is exactly 1.
 */
namespace FrameWork;

// The colours of quality grades, from white (1) to red (6).
public static partial class Util
{
    private const float SilkAlpha = 136 / 255f;

    public static readonly Color FrameImageColor = Color.FromBytes(144, 144, 144);
    public static readonly Color EnergyFrameImageRedColor = Color.FromBytes(205, 47, 47);
    public static readonly Color EnergyFrameImageYellowColor = Color.FromBytes(190, 135, 70);

    /// <summary>
    /// The palettes share one order and length, so the same grade fits them all.
    /// </summary>
    private static readonly int[] TextGrades = [0xFFFFFF, 0x13D72C, 0x2792FF, 0x7420FF, 0xF6731B, 0xC70303];
    private static readonly int[] BrightGrades = [0xFFFFFF, 0x13D72C, 0x2792FF, 0x9B67FF, 0xFFD652, 0xF0483E];
    private static readonly int[] BackgroundGrades = [0xFFFFFF, 0x13D790, 0x5D96F8, 0xD479FF, 0xFFC742, 0xFF2020];

    public static Color GetColor(SealInfo _info) => GradeColor(TextGrades, _info.quality);

    public static Color GetColorNew(SealInfo _info) => GradeColor(BrightGrades, _info.quality);

    public static Color GetBGColor(SealInfo _info) => GradeColor(BackgroundGrades, _info.quality);

    public static Color GetSilkColor(ChestData data) => GradeColor(BackgroundGrades, CertainGrade(data));

    /// <summary>Clear for a chest that can hold several grades.</summary>
    public static Color GetSilkBGColor(ChestData data) =>
        GradeColor(TextGrades, CertainGrade(data)).WithAlpha(CertainGrade(data) == 0 ? 0 : SilkAlpha);

    /// <summary>
    /// The order here must match the palettes. With blue at 1 the index is 2 and the grade 3; with
    /// no field at 1, IndexOf gives -1 and the grade is 0.
    /// </summary>
    private static int CertainGrade(ChestData chest) =>
        Array.IndexOf([chest.white, chest.green, chest.blue, chest.purple, chest.orange, chest.red], 1f) + 1;

    private static Color GradeColor(int[] palette, int grade) =>
        grade >= 1 && grade <= palette.Length ? Color.FromRgb(palette[grade - 1]) : Color.White;
}
