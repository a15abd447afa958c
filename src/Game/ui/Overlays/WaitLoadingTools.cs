namespace FrameWork;

/// <summary>The spinner that blocks all input while the game waits for a server, a store or an advertisement.</summary>
public sealed class WaitLoadingTools : Component
{
    private static WaitLoadingTools? instance
    {
        get => Own.instance;
        set => Own.instance = value;
    }

    public SceneObject payTisp = null!;

    private IDisposable? disposable;

    public static WaitLoadingTools Instance
    {
        get
        {
            if (instance.Exists())
                return instance;
            instance = UICommpont.Instance.AddOverlay<WaitLoadingTools>();
            instance.Owner.SetActive(false);
            return instance;
        }
    }

    /// <summary>
    /// Hides the spinner where it has been made: one never made shows nothing and freezes nothing, and making it only to
    /// hide it took some 5 ms, the first mail's arrival doing so on the start's way to the lobby.
    /// </summary>
    public static void Hide()
    {
        if (instance.Exists())
            instance.SetActive(false);
    }

    /// <summary>Showing has no time-out of its own, and leaves an earlier one running.</summary>
    public void SetActive(bool active, bool isShowPayText = false)
    {
        Owner.SetActive(active);
        payTisp.SetActive(isShowPayText);
        if (active)
        {
            GameDebug.Log("打开loading11111");
            UIController.Instance.FreezeUI(Owner);
        }
        else
        {
            disposable?.Dispose();
            UIController.Instance.UnFreezeUI(Owner);
        }
    }

    /// <summary>Shows it for at most <paramref name="time"/> real seconds.</summary>
    public void ActiveWithTime(float time, bool isShowPayText = false)
    {
        SetActive(true, isShowPayText);
        UnActiveWithTime(time, isShowPayText);
    }

    public void UnActiveWithTime(float time, bool isShowPayText = false)
    {
        payTisp.SetActive(isShowPayText);
        disposable?.Dispose();
        disposable = Schedule.After(time, () => SetActive(false), unscaled: true);
    }

    protected override void Destroyed() => disposable?.Dispose();

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public WaitLoadingTools? instance;
    }
}
