using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A hunting rifle's number over a single bar, drawn as a share of the best that hunting rifles reach.</summary>
public sealed class HunterWeaponPro_Buying : PropertyBar
{
    private const float BarLength = 360;

    /// <summary>Draws the bar for a value out of its maximum, and writes both.</summary>
    public void SetValue(float primalValue, float maxValue)
    {
        var shown = RevertShow && Util.UtilEquals(maxValue, primalValue) ? 0 : primalValue;
        setProgress(CurrentRect, shown, maxValue);
        AfterRect.Width = 0;
        ValueText.Text = Text(FormatStr, primalValue, maxValue);
    }

    public void setProgress(UIRect rect, float smallValue, float maxValue) =>
        rect.Width = maxValue == 0 ? 0 : (minPercent * maxValue + (1 - minPercent) * smallValue) / maxValue * BarLength;
}
