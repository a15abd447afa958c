/*
 * Runs the steps of a lesson one after another on top of the slide in SlidingLabel. OpenStep
 * slides the label in and then places the step's marker; OpenNextStep slides it out, hides the
 * marker and calls OpenStep again with the remembered target.
 */
namespace FrameWork.GameGuide;

/// <summary>The steps of the bow lesson: a sliding label, and each step's marker over the fire button.</summary>
public sealed class GuideUINewbieFire : SlidingLabel
{
    private const int None = -1;

    public TextLabel labelText = null!;
    public UIRect[] stepUIs = [];
    public UIRect uiNodeRoot = null!;

    private int nextIndex = None;
    private string nextLabelText = "";
    private Transform? uiNodeTrans;

    public int openIndex { get; private set; } = None;

    public void OpenStep(int index, string text, Transform nodeTrans)
    {
        // Has to come before openIndex changes, because HideMarker finds the old marker through
        // it.
        HideMarker();
        (openIndex, nextIndex, labelText.Text, uiNodeTrans) = (index, None, text, nodeTrans);
        Slide(
            true,
            () =>
            {
                // Converted when the slide ends, so the marker lands where the target is by then.
                // The index must lie within stepUIs.
                stepUIs[index].AnchoredPosition = uiNodeRoot.ScreenToLocal(nodeTrans.Position.XY);
                stepUIs[index].Owner.SetActive(true);
            }
        );
    }

    /// <summary>
    /// None as the next index makes the slide out end without opening a step; openIndex keeps its
    /// old value.
    /// </summary>
    public void CloseCurrentStep() => OpenNextStep(None, "");

    public void OpenNextStep(int index, string text)
    {
        (nextIndex, nextLabelText) = (index, text);
        Slide(
            false,
            () =>
            {
                HideMarker();
                // uiNodeTrans is null until a first OpenStep, so this method cannot start a lesson
                // by itself.
                if (nextIndex != None && uiNodeTrans is not null)
                    OpenStep(nextIndex, nextLabelText, uiNodeTrans);
            }
        );
    }

    /// <summary>
    /// An index of -1 yields null from ElementAtOrDefault, so nothing happens before the first
    /// step.
    /// </summary>
    private void HideMarker() => stepUIs.ElementAtOrDefault(openIndex)?.Owner.SetActive(false);
}
