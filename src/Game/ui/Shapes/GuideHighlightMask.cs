using FrameWork.GameGuide;

namespace FrameWork;

/// <summary>
/// The tutorial's dimmer: it swallows every press but those on one control, which shows through a hole, and on the
/// few that stay within reach of a player in a lesson.
/// </summary>
public sealed class GuideHighlightMask : Graphic, IHitFilter
{
    private const float CallbackDelay = 0.3f;

    private readonly List<UIRect> _holes = [];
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

    /// <summary>Whether the widgets that stay within reach show through; a dialog over the mask takes every click.</summary>
    public bool LeavesReachable { get; set; } = true;

    public bool Catches(Vector2 screenPoint) =>
        !IsInHole(screenPoint) && !(LeavesReachable && StaysWithinReach.Covers(screenPoint));

    protected override void Update()
    {
        if (m_action is not null && Input.WasPressed(MouseButton.Left) && IsInHole(Input.MousePosition))
            StartRoutine(CallBack());
    }

    protected override void Build(UIMesh mesh)
    {
        _holes.Clear();
        if (trans is { } target)
            _holes.Add(target);
        if (LeavesReachable)
            StaysWithinReach.AddShown(_holes);
        AddAround(mesh, Rect.Rect, 0);
    }

    private bool IsInHole(Vector2 screenPoint) => trans?.ContainsScreenPoint(screenPoint) == true;

    // The cover less each hole in turn: what lies around the first hole, less the others.
    private void AddAround(UIMesh mesh, Rect cover, int from)
    {
        for (var i = from; i < _holes.Count; i++)
        {
            var hole = Windage.Engine.Rect.Between(
                Rect.ScreenToLocal(_holes[i].ScreenRect.Min),
                Rect.ScreenToLocal(_holes[i].ScreenRect.Max)
            );
            if (!cover.Overlaps(hole))
                continue;
            Span<Rect> pieces = stackalloc Rect[4];
            HoleMesh.Around(hole, cover, pieces);
            foreach (var piece in pieces)
                if (!piece.IsEmpty)
                    AddAround(mesh, piece, i + 1);
            return;
        }
        mesh.AddRect(cover, Color);
    }

    private IEnumerator CallBack()
    {
        yield return Wait.RealSeconds(CallbackDelay);
        m_action?.Invoke();
    }
}
