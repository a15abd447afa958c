/*
 * Measures a UI element once at start, fits it to the current orientation, then fits it again on
 * each orientation event until destruction unregisters the handler. Subclasses supply the
 * measuring and the fitting.
 */
namespace FrameWork;

/// <summary>A UI element that fits itself when it starts and whenever the screen is turned.</summary>
public abstract class OrientationFollower : Widget
{
    protected abstract void Measure();

    protected abstract void Fit(bool isNotchLeft);

    protected override void Started()
    {
        Measure();
        SetSize(ScreenOrientationListener.Instance.Current);
        EventCenter.Register<ScreenOrientation>(ConstKey.Event_ScreenOrientationChange, SetSize);
    }

    protected override void Destroyed() =>
        EventCenter.Unregister<ScreenOrientation>(ConstKey.Event_ScreenOrientationChange, SetSize);

    private void SetSize(ScreenOrientation orientation)
    {
        // Other orientations leave the last fit in place.
        if (orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
            Fit(orientation == ScreenOrientation.LandscapeLeft);
    }
}
