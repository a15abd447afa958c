namespace FrameWork;

/// <summary>The tutorial's dimmer: it swallows every press but those on one control, which shows through a hole.</summary>
public sealed class GuideHighlightMask : Graphic, IHitFilter
{
    private const float CallbackDelay = 0.3f;

    private Action? m_action;

    /// <summary>The control in the hole.</summary>
    public UIRect? trans
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>Where the hole is now, in the mask's own units.</summary>
    public Rect? Hole =>
        trans?.ScreenRect is { } box
            ? Windage.Engine.Rect.Between(Rect.ScreenToLocal(box.Min), Rect.ScreenToLocal(box.Max))
            : null;

    /// <summary>The action joins any earlier ones, which are all called shortly after each press in the hole.</summary>
    public void SetMaskTrans(UIRect trans, Action? action)
    {
        this.trans = trans;
        m_action += action;
    }

    public void RemoveMaskTrans() => (trans, m_action) = (null, null);

    public bool Catches(Vector2 screenPoint) => trans?.ContainsScreenPoint(screenPoint) != true;

    protected override void Update()
    {
        if (m_action is not null && Input.WasPressed(MouseButton.Left) && !Catches(Input.MousePosition))
            StartRoutine(CallBack());
    }

    protected override void Build(UIMesh mesh)
    {
        if (Hole is { } hole)
            mesh.AddAround(hole, Rect.Rect, Color);
        else
            mesh.AddRect(Rect.Rect, Color);
    }

    private IEnumerator CallBack()
    {
        yield return Wait.RealSeconds(CallbackDelay);
        m_action?.Invoke();
    }
}
