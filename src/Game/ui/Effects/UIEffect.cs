namespace FrameWork;

/// <summary>Each is the template of its name under "UI/Effect/".</summary>
public enum UIEffectName
{
    Weapon_LVUP_TX,
}

/// <summary>A short effect on a window, which returns to the <see cref="UIEffectSpawner"/> when it has played.</summary>
public class UIEffect : Widget
{
    public UIEffectName uiEffectName;

    public virtual void Play() => Tweens.After(GetDuration(), () => UIEffectSpawner.Instance.Recycle(this)).For(this);

    public virtual float GetDuration() => 0;

    public void SetPosition(Vector3 pos) => Rect.AnchoredPosition = pos.XY;

    public void SetParentPosition(Transform parent, Vector3 pos)
    {
        Transform.SetParent(parent);
        (Transform.LocalPosition, Transform.LocalScale) = (pos, Vector3.One);
    }
}
