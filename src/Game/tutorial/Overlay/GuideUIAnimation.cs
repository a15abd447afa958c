/*
 * Opens and closes a label with its signs in opposite orders: the root is activated before the
 * slide in and deactivated only after the slide out, so both movements can be seen, and the arrow
 * and click sign change when a slide ends.
 */
namespace FrameWork.GameGuide;

/// <summary>Slides a label in, then shows its arrow and click sign.</summary>
public sealed class GuideUIAnimation : SlidingLabel
{
    public Transform uiGuideRoot = null!;
    public SceneObject arrowObj = null!,
        DianJiObj = null!;

    public void OpenLabel()
    {
        uiGuideRoot.Owner.SetActive(true);
        Slide(true, () => ShowSigns(true));
    }

    public void CloseLabel() =>
        Slide(
            false,
            () =>
            {
                ShowSigns(false);
                uiGuideRoot.Owner.SetActive(false);
            }
        );

    private void ShowSigns(bool show)
    {
        arrowObj.SetActive(show);
        DianJiObj.SetActive(show);
    }
}
