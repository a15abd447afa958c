/*
 * Moves the bar towards the latest percentage asked for: ShowProgress sets the goal and restarts
 * Climb, which steps the shown figure through Show, once a frame, until it gets there.
 */
namespace FrameWork;

/// <summary>The start screen's progress bar.</summary>
public sealed class StartLoading : MonoSingleton<StartLoading>
{
    private const float PercentPerFrame = 5;

    public Slider slider = null!;
    public TextLabel textSli = null!;

    private float displayProgress;
    private float onProgress;
    private Routine? _climb;

    public void ShowProgress(float percent)
    {
        onProgress = percent;
        // Two climbs running at once would each add their step in the same frame.
        _climb?.Stop();
        _climb = GamePlay.Instance.StartRoutine(Climb());
    }

    protected override void Created()
    {
        base.Created();
        Show(0);
    }

    // The routine runs on the root, so it can outlive the screen.
    private IEnumerator Climb()
    {
        do
        {
            yield return Wait.EndOfFrame;
            if (!this.Exists())
                yield break;
            // From 10 to a goal of 25 this shows 15, 20, then 25; a lower goal is reached in one
            // step.
            Show(Math.Min(displayProgress + PercentPerFrame, onProgress));
        } while (displayProgress < onProgress);
    }

    private void Show(float percent)
    {
        displayProgress = percent;
        slider.Value = percent / 100;
        textSli.Text = LanguageController.Instance.Percent(percent);
    }
}
