namespace FrameWork.GameGuide;

/// <summary>A widget taken out of its window to stand above the mask. A blank keeps its place, so no layout closes up.</summary>
internal sealed class LiftedWidget
{
    private readonly UIRect _widget;
    private readonly UIRect _blank;

    public LiftedWidget(Transform widget, Transform stage)
    {
        _widget = widget.Rect();
        var blank = new SceneObject(nameof(LiftedWidget));
        blank.Transform.SetParent(widget.Parent, keepWorldPlacement: false);
        blank.Transform.SiblingIndex = widget.SiblingIndex;
        blank.Transform.LocalScale = widget.LocalScale;
        _blank = blank.Rect();
        (_blank.Grow, _blank.IgnoresLayout) = (_widget.Grow, _widget.IgnoresLayout);
        CopyPlacement(_widget, _blank);

        widget.SetParent(stage);
        widget.SetAsFirstSibling();
        _widget.AnchorMin = _widget.AnchorMax = new(0.5f);
        Follow();
    }

    /// <summary>Whether it would be shown in its window.</summary>
    public bool IsShown => _blank.Exists() && _blank.Owner.IsActive && _widget.Exists() && _widget.Owner.ActiveSelf;

    /// <summary>Whether it is shown, and its middle lies on the screen, where the player can click it.</summary>
    public bool IsReachable =>
        IsShown && _widget.ScreenRect.Centre is var middle && middle == Vector2.Clamp(middle, default, Screen.Size);

    /// <summary>Keeps it over its place, which moves when the screen changes size.</summary>
    public void Follow()
    {
        if (!_blank.Exists() || !_widget.Exists())
            return;
        _widget.Size = _blank.Size;
        _widget.Transform.Position = _blank.Transform.Position;
    }

    public void PutBack()
    {
        if (!_blank.Exists())
        {
            _widget.Owner.Destroy();
            return;
        }
        if (_widget.Exists())
        {
            _widget.Transform.SetParent(_blank.Transform.Parent, keepWorldPlacement: false);
            _widget.Transform.SiblingIndex = _blank.Transform.SiblingIndex;
            _widget.Transform.LocalScale = _blank.Transform.LocalScale;
            CopyPlacement(_blank, _widget);
        }
        _blank.Owner.DestroyNow();
    }

    private static void CopyPlacement(UIRect from, UIRect to) =>
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta, to.AnchoredPosition) = (
            from.AnchorMin,
            from.AnchorMax,
            from.Pivot,
            from.SizeDelta,
            from.AnchoredPosition
        );
}
