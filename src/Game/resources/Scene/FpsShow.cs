namespace FrameWork;

/// <summary>Counts frames a second, and may set the frame rate. It draws nothing.</summary>
public sealed class FpsShow : Component
{
    private static FpsShow? mInstance
    {
        get => Own.mInstance;
        set => Own.mInstance = value;
    }

    public int mTargetFps;
    public bool mIsShow = true;

    private long mFrameCount;
    private float mLastFrameTime;

    public static long mLastFps
    {
        get => Own.mLastFps;
        private set => Own.mLastFps = value;
    }

    protected override void Created()
    {
        if (!mIsShow || mInstance.Exists())
            Owner.Destroy();
        else
            Scenes.Permanent.Adopt((mInstance = this).Owner);
    }

    protected override void Started()
    {
        mLastFrameTime = Time.RealElapsed;
        if (mTargetFps > 0 && mInstance == this)
            App.TargetFrameRate = mTargetFps;
    }

    protected override void Update()
    {
        mFrameCount++;
        var elapsed = Time.RealElapsed - mLastFrameTime;
        if (elapsed >= 1)
            (mLastFps, mFrameCount, mLastFrameTime) = ((long)(mFrameCount / elapsed), 0, Time.RealElapsed);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public FpsShow? mInstance;
        public long mLastFps;
    }
}
