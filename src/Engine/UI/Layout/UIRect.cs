namespace Windage.Engine.UI;

/// <summary>
/// A node's rectangle, held to its parent's by anchors; y is up. A new one fills its parent. The pivot is the
/// transform's position, so moving either moves both, and a world position is a screen point.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Half = new(0.5f);
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta;
    private Vector2 _anchored;

    // The point of the parent that the anchored position counts from, and the local position last agreed with the transform.
    private Vector2 _origin;
    private Vector2 _agreedLocal;
    private (Rect Slot, Rect Parent)? _placement;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors: simply the size, where they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowTransform();
            return _anchored;
        }
        set
        {
            _anchored = value;
            MoveTransform();
        }
    }

    /// <summary>In a row or column, this node's share of the room that is left over.</summary>
    public float Grow { get; set; }

    /// <summary>Keeps the node out of its parent's row, column or grid.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Takes the width that the node's text or layout asks for.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Takes the height that the node's text or layout asks for.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    [NotCopied]
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (_anchorMax - _anchorMin);
    }

    [NotCopied]
    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = _sizeDelta with { X = value - ParentRect.Width * (_anchorMax.X - _anchorMin.X) };
    }

    [NotCopied]
    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = _sizeDelta with { Y = value - ParentRect.Height * (_anchorMax.Y - _anchorMin.Y) };
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    [NotCopied]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    [NotCopied]
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenRect => Flat.Bounds(Rect, Flat.Of(Transform.WorldMatrix));

    public Vector2 ScreenCentre => LocalToScreen(Rect.Centre);

    internal Rect ParentRect => Transform.Parent?.AttachedRect?.Rect ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _sizeDelta * _pivot;
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
    }

    /// <summary>Anchors and pivots the node at one place of its parent.</summary>
    public void Pin(Anchor anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor.Fraction();
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, Flat.Of(Transform.WorldMatrix));

    /// <summary>Zero when the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => TryScreenToLocal(screen, out var local) ? local : default;

    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var invertible = Matrix3x2.Invert(Flat.Of(Transform.WorldMatrix), out var inverse);
        local = Vector2.Transform(screen, inverse);
        return invertible;
    }

    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Lays out this node and all below it now; otherwise that happens once a frame, before drawing.</summary>
    public void RebuildLayout() => LayoutPass.Run(Transform);

    /// <summary>Whether the node has a size of its own along an axis (0 or 1), which a layout must respect.</summary>
    internal bool HasOwnSize(int axis) => _anchorMin[axis] == _anchorMax[axis] && !Fits(axis);

    internal bool Fits(int axis) => axis == 0 ? FitsWidth : FitsHeight;

    /// <summary>Puts the node where a layout wants it. The same slot twice changes nothing, which leaves tweens alone.</summary>
    internal void Place(Rect slot)
    {
        var parent = ParentRect;
        if (_placement == (slot, parent))
            return;
        _placement = (slot, parent);
        Size = slot.Size;
        AnchoredPosition = slot.At(_pivot) - _origin;
    }

    internal void Reparented(bool keepWorldPlacement)
    {
        var local = Flat.Of(Transform.LocalPosition);
        _placement = null;
        BridgeToAncestor();
        Resolve();
        if (keepWorldPlacement)
            AnchoredPosition = local - _origin;
    }

    internal override void Attached()
    {
        Transform.AttachedRect = this;
        if (_anchored != default)
            _agreedLocal = Flat.Of(Transform.LocalPosition);
        BridgeToAncestor();
        Resolve();
    }

    // A plain node between two rectangles would cut the lower one off from layout and drawing.
    private void BridgeToAncestor()
    {
        var above = Transform.Parent;
        while (above is { AttachedRect: null })
            above = above.Parent;
        if (above is not null)
            Transform.Parent!.Rect();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Resolve();
    }

    private void Resolve()
    {
        if (Owner is null)
            return;
        FollowTransform();
        var parent = ParentRect;
        var span = _anchorMax - _anchorMin;
        _origin = parent.At(_anchorMin + span * _pivot);
        MoveTransform();

        var size = parent.Size * span + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].AttachedRect?.Resolve();
    }

    private void FollowTransform()
    {
        if (Owner is null)
            return;
        var local = Flat.Of(Transform.LocalPosition);
        if (local == _agreedLocal)
            return;
        _agreedLocal = local;
        _anchored = local - _origin;
    }

    private void MoveTransform()
    {
        if (Owner is null)
            return;
        _agreedLocal = _origin + _anchored;
        var position = new Vector3(_agreedLocal, Transform.LocalPosition.Z);
        if (position != Transform.LocalPosition)
            Transform.LocalPosition = position;
    }
}
