namespace FrameWork;

/// <summary>
/// The six seconds that a mode's prepare window counts down before a match: then the window closes and, a moment
/// later, the fly-over camera goes and the step is done.
/// </summary>
public sealed class PrepareCountdown : IDisposable
{
    private const float CountdownTime = 6;
    private const float WindowCloseDelay = 0.5f;
    private const float CameraDropDelay = 1;

    private Timer? timer;
    private IDisposable? closing,
        dropping;

    /// <param name="window">The prepare window, closed once the count ends.</param>
    /// <param name="show">Hands the running timer to the window that shows it.</param>
    /// <param name="onEnd">What the mode does the moment the count ends.</param>
    /// <param name="dropCamera">Puts the fly-over camera away.</param>
    /// <param name="done">Ends the step.</param>
    public void Start(WinName window, Action<Timer> show, Action onEnd, Action dropCamera, Action done)
    {
        timer = new Timer(CountdownTime);
        timer.OnComplete += () =>
        {
            onEnd();
            closing = Schedule.After(WindowCloseDelay, () => UIController.Instance.CloseWin(window));
            dropping = Schedule.After(
                CameraDropDelay,
                () =>
                {
                    dropCamera();
                    done();
                }
            );
        };
        timer.Start();
        show(timer);
    }

    public void Dispose()
    {
        timer?.Dispose();
        closing?.Dispose();
        dropping?.Dispose();
    }
}
