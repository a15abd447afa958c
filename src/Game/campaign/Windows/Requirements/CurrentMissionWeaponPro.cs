/*
 * Compares a property's present value, and the value after the pending part upgrade, with the
 * mission's need, and shows the result as a check icon and a coloured figure. A need of zero or
 * less hides both and leaves them as they were.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>On the upgrade screen: what the mission asks of a property, and whether the pending upgrade would meet it.</summary>
public sealed class CurrentMissionWeaponPro : Component
{
    private const float Tolerance = 0.00001f;
    public static readonly Color green = Color.FromBytes(163, 233, 27),
        redText = Color.FromBytes(255, 34, 34),
        yellowText = Color.FromBytes(250, 150, 37);

    public Image CheckImage = null!;
    public TextLabel ValueText = null!;
    public Sprite greenSP = null!,
        yellowSP = null!,
        redSP = null!;

    [TextKey]
    public string FormatStr = "";

    /// <summary>Lower is better.</summary>
    public bool isRevert;

    public void SetValue(float current, float partChanged, float missionNeed, bool isYellow)
    {
        Show(missionNeed > 0, CheckImage.Owner, ValueText.Owner);
        if (missionNeed <= 0)
            return;
        (CheckImage.Sprite, ValueText.Color) =
            Surplus(current) >= 0 ? (greenSP, Color.White)
            : Surplus(current + partChanged) >= -Tolerance ? (greenSP, green)
            : isYellow ? (yellowSP, yellowText)
            : (redSP, redText);
        ValueText.Text = Text(FormatStr, missionNeed);

        float Surplus(float value) => isRevert ? missionNeed - value : value - missionNeed;
    }
}
