/*
 * Draws a stat now and fully upgraded as two adjoining segments, swapping the images when smaller
 * is better.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The arsenal's bar: a number as it is now, and as it would be fully upgraded.</summary>
public sealed class WeaponPro_Buying : PropertyBar
{
    public void SetValue(float primalValue, float maxValue, float typeMaxValue)
    {
        // With RevertShow, 3 now and 2 upgraded lay AfterRect for 2 and CurrentRect for the
        // remaining 1. Equal numbers pass 0 as the smaller, leaving the value to CurrentRect.
        if (!RevertShow)
            setProgress(CurrentRect, AfterRect, primalValue, maxValue, typeMaxValue);
        else if (Util.UtilEquals(maxValue, primalValue))
            setProgress(AfterRect, CurrentRect, 0, maxValue, typeMaxValue);
        else
            setProgress(AfterRect, CurrentRect, maxValue, primalValue, typeMaxValue);
        ValueText.Text = Text(FormatStr, primalValue, maxValue);
    }

    public void setProgress(UIRect smallRect, UIRect bigRect, float smallValue, float bigValue, float maxValue) =>
        BarGeometry.Narrow.Lay(smallRect, bigRect, smallValue, bigValue, maxValue, minPercent);
}
