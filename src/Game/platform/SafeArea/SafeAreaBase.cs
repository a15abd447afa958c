namespace Notch.AutoScreen;

/// <summary>A panel that places itself by what the screen's cut-out covers.</summary>
public interface ISafeAreaUpdatable
{
    void ResetRect();

    void UpdateRect();
}

/// <summary>Places its panel by the safe area when it starts.</summary>
public abstract class SafeAreaBase : Component, ISafeAreaUpdatable
{
    private UIRect? _rectTransform;

    protected UIRect rectTransform => _rectTransform ??= Owner.Rect();

    public virtual void ResetRect()
    {
        Span(new(0.5f), new(0.5f));
        rectTransform.Pivot = new(0.5f);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public void UpdateRect() => UpdateRect(Screen.safeArea, Screen.width, Screen.height);

    public abstract void UpdateRect(Rect safeArea, int width, int height);

    protected override void Started() => UpdateRect();

    /// <summary>Makes the panel cover exactly that share of its parent.</summary>
    protected void Span(Vector2 min, Vector2 max)
    {
        (rectTransform.AnchorMin, rectTransform.AnchorMax) = (min, max);
        rectTransform.AnchoredPosition = rectTransform.SizeDelta = Vector2.Zero;
    }
}
