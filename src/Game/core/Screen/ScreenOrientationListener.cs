namespace FrameWork;

/// <summary>How the screen is held. In landscape-left, a camera notch is on the left.</summary>
public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>Announces each change between the two landscape orientations.</summary>
public sealed class ScreenOrientationListener : Singleton<ScreenOrientationListener>
{
    private ScreenOrientation last;

    /// <summary>Set by a platform whose screen can turn; a desktop's stays as it is.</summary>
    public ScreenOrientation Current { get; set; } = ScreenOrientation.LandscapeLeft;

    public void CheckScreenOrientation()
    {
        if (Current == last || Current is not (ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
            return;
        last = Current;
        EventCenter.Dispatch(ConstKey.Event_ScreenOrientationChange, last);
    }
}
