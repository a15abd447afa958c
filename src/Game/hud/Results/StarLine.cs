namespace FrameWork;

/// <summary>A line of a list of star objectives: a "Star" image and a "Text".</summary>
internal static class StarLine
{
    public static readonly Color Yellow = Color.FromBytes(253, 163, 1),
        Gray = Color.FromBytes(117, 117, 117);

    public static void Fill(Transform line, bool completed, string text, Color textColor)
    {
        line.Find("Star")!.Owner.Require<Image>().Color = completed ? Yellow : Gray;
        var label = line.Find("Text")!.Owner.Require<TextLabel>();
        (label.Text, label.Color) = (text, textColor);
    }
}
