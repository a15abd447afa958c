namespace FrameWork;

/// <summary>The cover over scene changes. It counts its openers, and the last to leave lifts it.</summary>
public sealed class UILoading : Component
{
    private const float FadeTime = 0.3f;

    public SceneObject loadingAnim = null!;

    private int m_loadingCache;
    private Tween? tween;
    private Routine? closeTask;

    private AlphaGroup canvasGroup => Owner.GetOrAdd<AlphaGroup>();

    public void Open(bool showLoding)
    {
        Raise(showLoding);
        tween = canvasGroup.TweenFade(1, FadeTime).Unscaled();
    }

    public void OpenWithoutAnim(bool showLoding)
    {
        Raise(showLoding);
        canvasGroup.Alpha = 1;
    }

    /// <summary>The callback is dropped if other openers remain, or if a later call comes before the cover lifts.</summary>
    public void Close(float minTime, Action? callback)
    {
        closeTask?.Stop();
        if (!UIController.Instance.isLoading)
        {
            callback?.Invoke();
            return;
        }
        // A close too many must not eat the next opener's turn.
        m_loadingCache = Math.Max(0, m_loadingCache - 1);
        if (m_loadingCache == 0)
            closeTask = StartRoutine(Lift(minTime, callback));
    }

    /// <summary>Lifts the cover however many openers there are.</summary>
    public void CloseForAll(float minTime)
    {
        m_loadingCache = 0;
        Close(minTime, null);
    }

    private void Raise(bool withSpinner)
    {
        closeTask?.Stop();
        tween?.Kill();
        Owner.SetActive(true);
        UIController.Instance.isLoading = true;
        m_loadingCache++;
        if (withSpinner)
            loadingAnim.SetActive(true);
    }

    private IEnumerator Lift(float minTime, Action? callback)
    {
        yield return Wait.RealSeconds(minTime);
        tween?.Kill();
        tween = canvasGroup.TweenFade(0, FadeTime).Unscaled().OnComplete(() => Owner.SetActive(false));
        UIController.Instance.isLoading = false;
        loadingAnim.SetActive(false);
        callback?.Invoke();
    }
}
