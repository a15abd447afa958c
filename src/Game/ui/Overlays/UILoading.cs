namespace FrameWork;

/// <summary>The cover over scene changes. It counts its openers, and the last to leave lifts it.</summary>
public sealed class UILoading : Component
{
    private const float FadeTime = 0.3f;

    // Start steps close the cover one after another, a couple of frames apart. A wait as long as this lets those closes
    // settle for a few frames before the world is drawn again beneath it; a close that comes while they settle joins
    // them rather than starting the frames anew, as the world has not been drawn since the first.
    private const float SettledWait = 0.25f;
    private const int SettlingFrames = 3;

    // Beneath the full cover nobody sees a frame's pace, and a battle's way in takes a frame for each of its steps and
    // settling closes, each of which would wait for its turn. A cover that stays full for longer than this waits on
    // something besides this machine's work, a server or a search, which faster frames would not hasten.
    private const float UncappedFor = 0.5f;

    public SceneObject loadingAnim = null!;

    private int m_loadingCache;
    private int liftAskedAt;
    private bool liftSettles;
    private bool worldShownBeneath;
    private int shownBeneathAt;
    private bool liftsFrameCap;
    private bool holdsWorld;
    private double fullSince = -1;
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

    /// <summary>
    /// Keeps the world beneath the cover as it was last drawn while the cover fades in, the menus and the cover drawn
    /// over it: for a screen that takes no more input, as a battle's way in leaves the menus, so that the fade leaves the
    /// machine to the battle ahead rather than drawing the world again at every step of it. The world is let go of
    /// once the cover is full, or as it lifts.
    /// </summary>
    public void HoldTheWorldBeneath()
    {
        if (canvasGroup.Alpha >= 1 || !UIController.Instance.isLoading)
            return;
        Graphics.IsWorldStill = holdsWorld = true;
    }

    /// <summary>The callback is dropped if other openers remain, or if a later call comes before the cover lifts.</summary>
    public void Close(float minTime, Action? callback)
    {
        LetGoOfTheWorld();
        var wasSettling = IsSettling;
        closeTask?.Stop();
        if (!UIController.Instance.isLoading)
        {
            callback?.Invoke();
            return;
        }
        // A close too many must not eat the next opener's turn.
        m_loadingCache = Math.Max(0, m_loadingCache - 1);
        if (m_loadingCache == 0)
        {
            if (!(wasSettling && minTime >= SettledWait))
                (liftAskedAt, liftSettles) = (Time.Frame, minTime >= SettledWait);
            // What the last opener made under a full cover is drawn beneath it once more, and then nothing is left
            // for the wait to cover. A cover that was still fading in is a dip that the player is meant to see.
            var liftsOnceDrawn = liftSettles && canvasGroup.Alpha >= 1;
            worldShownBeneath = false;
            closeTask = StartRoutine(Lift(minTime, callback, liftsOnceDrawn));
        }
    }

    /// <summary>Lifts the cover however many openers there are.</summary>
    public void CloseForAll(float minTime)
    {
        m_loadingCache = 0;
        Close(minTime, null);
    }

    // The cover is opaque, so nothing of the world shows while it is full. Once its last opener has gone, the world is
    // drawn beneath it for one frame while it waits to lift, so that a new battle's first, slow frame is over before
    // anyone sees it; the world is drawn again when the cover begins to fade. The place's meshes are made and put on
    // the card before that frame: made and copied in the middle of the first frame drawn, they met its passes, which a
    // driver without a graphics card holds until it draws them, and a boss fight's entry was the highest that fifty
    // battles took the game. The menus' backdrops that the cover hides go first, with their copies on the card: kept for
    // their twenty seconds unseen, the map's backdrops from the mission select were still held, at the window's size,
    // through a fight's entry and its first seconds.
    protected override void LateUpdate()
    {
        var isFull = canvasGroup.Alpha >= 1;
        if (isFull)
            LetGoOfTheWorld();
        var isCovered = isFull && (m_loadingCache > 0 || IsSettling || worldShownBeneath);
        if (isFull && !isCovered && !worldShownBeneath)
        {
            (worldShownBeneath, shownBeneathAt) = (true, Time.Frame);
            UISystem.Current.LetGoOfPicturesNotShown();
            Graphics.Device?.MakeReady();
        }
        Graphics.IsWorldCovered = isCovered;
        Graphics.IsWorldHidden = isFull;
        PaceFrames(isFull);
    }

    protected override void Disabled()
    {
        LetGoOfTheWorld();
        Graphics.IsWorldCovered = Graphics.IsWorldHidden = false;
        PaceFrames(isFull: false);
    }

    // The frames come as fast as they can while the cover is full, for a while, unless something else has lifted the
    // cap already and will put it back itself. They wait for nothing but the steps beneath the cover, so a frame that
    // shows nothing new does not rest either.
    private void PaceFrames(bool isFull)
    {
        if (!isFull)
            fullSince = -1;
        else if (fullSince < 0)
            fullSince = Time.RealElapsedExact;
        var uncapped = isFull && Time.RealElapsedExact - fullSince < UncappedFor;
        if (uncapped && !liftsFrameCap && !App.IsFrameCapLifted)
            LiftFrameCap(true);
        else if (!uncapped && liftsFrameCap)
            LiftFrameCap(false);
    }

    private void LiftFrameCap(bool lifts)
    {
        App.IsFrameCapLifted = liftsFrameCap = lifts;
        App.RestsWhenNothingIsShown = !lifts;
    }

    private void LetGoOfTheWorld()
    {
        if (holdsWorld)
            Graphics.IsWorldStill = holdsWorld = false;
    }

    private bool IsSettling =>
        closeTask is { IsDone: false } && liftSettles && Time.Frame - liftAskedAt < SettlingFrames;

    private void Raise(bool withSpinner)
    {
        closeTask?.Stop();
        tween?.Kill();
        Owner.SetActive(true);
        UIController.Instance.isLoading = true;
        m_loadingCache++;
        worldShownBeneath = false;
        if (withSpinner)
            loadingAnim.SetActive(true);
    }

    // Lifts after the wait, or as soon as the world has been drawn beneath the full cover, whichever comes first.
    private IEnumerator Lift(float minTime, Action? callback, bool liftsOnceDrawn)
    {
        var deadline = Time.RealElapsedExact + minTime;
        yield return Wait.Until(() =>
            Time.RealElapsedExact >= deadline || liftsOnceDrawn && worldShownBeneath && Time.Frame > shownBeneathAt
        );
        tween?.Kill();
        tween = canvasGroup.TweenFade(0, FadeTime).Unscaled().OnComplete(() => Owner.SetActive(false));
        UIController.Instance.isLoading = false;
        loadingAnim.SetActive(false);
        callback?.Invoke();
    }
}
