namespace Notch.AutoScreen;

/// <summary>Places the panel on its object anew whenever the screen turns.</summary>
public sealed class RuntimeSafeAreaUpdater : Component
{
    private ISafeAreaUpdatable? _target;
    private Rect _safeArea;

    /// <summary>The safe area as it was when this started.</summary>
    public Rect SafeAreaAtStart => _safeArea;

    protected override void Started()
    {
        _target = Owner.Get<ISafeAreaUpdatable>();
        _safeArea = Screen.safeArea;
        _target?.UpdateRect();
        EventCenter.Register<ScreenOrientation>(ConstKey.Event_ScreenOrientationChange, OnScreenOrientationChange);
    }

    protected override void Destroyed() =>
        EventCenter.Unregister<ScreenOrientation>(ConstKey.Event_ScreenOrientationChange, OnScreenOrientationChange);

    private void OnScreenOrientationChange(ScreenOrientation orientation)
    {
        GameDebug.Log("适配OnScreenOrientationChange");
        _target?.UpdateRect();
    }
}
