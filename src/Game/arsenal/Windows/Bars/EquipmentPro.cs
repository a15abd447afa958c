/*
 * Draws a current value and a pending change, adding to the base bar a third segment and a marker
 * for a loss. The four-argument SetValue clears what the last call drew, then picks the gain or
 * the loss layout, with RevertShow deciding which direction counts as a gain.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A bar that shows a change for the worse too.</summary>
public sealed class EquipmentPro : WeaponPro
{
    public UIRect DownRect = null!;
    public TextLabel DownValueText = null!;
    public SceneObject DownObj = null!;

    public void SetValue(float current, float upValue, float maxValue, bool showCurrent)
    {
        // Each branch below lays just two of the three segments, so the third would otherwise keep
        // its old width.
        foreach (var segment in (UIRect[])[CurrentRect, AfterRect, DownRect])
            segment.SizeDelta = segment.SizeDelta with { X = 0 };
        var after = current + upValue;
        HideUp();
        HideDown();
        // With RevertShow, 3 changing by -1 is a gain: after is 2, and the segments are laid for 2
        // and 3.
        if (RevertShow ? after < current : after > current)
        {
            setProgressUp(CurrentRect, AfterRect, Math.Min(current, after), Math.Max(current, after), maxValue);
            ShowUp(after - current);
        }
        else if (after == current && !RevertShow)
            setProgress(CurrentRect, DownRect, after, current, maxValue);
        else
        {
            setProgressDown(CurrentRect, DownRect, after, current, maxValue);
            if (after != current)
                ShowDown(after - current);
        }
        ValueText.Text = Text(FormatStr, showCurrent ? current : after);
    }

    public void setProgressUp(UIRect small, UIRect big, float smallValue, float bigValue, float maxValue) =>
        BarGeometry.Wide.Lay(small, big, smallValue, bigValue, maxValue, minPercent);

    /// <summary>The bar <paramref name="big"/> shows the lower value, and <paramref name="small"/> what is lost.</summary>
    public void setProgressDown(UIRect big, UIRect small, float smallValue, float bigValue, float maxValue)
    {
        // Uncapped and with no minimum share, so a value of 0 gets no width and one above maxValue
        // runs past the bar's width.
        BarGeometry.Narrow.Lay(big, small, smallValue, bigValue, maxValue, minPercent: 0, isCapped: false);
        big.SizeDelta = big.SizeDelta with { Y = small.SizeDelta.Y };
        small.AnchoredPosition = small.AnchoredPosition with { Y = big.AnchoredPosition.Y };
    }

    public void ShowDown(float value)
    {
        DownObj.SetActive(true);
        DownValueText.Text = FormatChange(value);
    }

    public void HideDown() => DownObj.SetActive(false);
}
