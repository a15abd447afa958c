using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A named number of a weapon or a suit, drawn as a bar of two segments.</summary>
public abstract class PropertyBar : Component
{
    public TextLabel ValueText = null!;
    public TextLabel? NameText;
    public Image? Image;
    public Image CurrentSliderImage = null!,
        AfterSliderImage = null!;

    [TextKey]
    public string FormatStr = "";

    /// <summary>The share of the bar that even a value of 0 fills.</summary>
    public float minPercent;

    /// <summary>Smaller values are better.</summary>
    public bool RevertShow;

    public UIRect CurrentRect => CurrentSliderImage.Transform.Rect();
    public UIRect AfterRect => AfterSliderImage.Transform.Rect();

    public void SetTitleName(string key) => NameText?.Text = Text(key);

    public void SetTitleImage(Sprite sprite) => Image?.Sprite = sprite;
}
