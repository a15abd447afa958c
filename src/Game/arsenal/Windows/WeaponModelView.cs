using Framework.ResKit;

namespace FrameWork;

/// <summary>
/// A weapon shelf's model of the chosen weapon: its picture, the enlarged view in which a drag turns it, and the
/// panel that shows its files coming in. The arsenal's windows each hold one over their own widgets.
/// </summary>
public sealed class WeaponModelView(
    UIRect picture,
    TextureImage icon,
    UIBtnBase enlargeButton,
    SceneObject panels,
    DownloadUI download
)
{
    private const float NormalScale = 0.8f,
        EnlargedScale = 1.2f,
        EnlargeSeconds = 0.5f;

    private Transform? turned;
    private Show3DModelTools? tools;

    /// <summary>Whether the view is enlarged, with the panels that it hides out of the way.</summary>
    public bool IsEnlarged { get; private set; }

    /// <summary>Whether a drag is turning the model.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Enlarges the view, moving the picture to this place, or puts it back.</summary>
    public void SetEnlarged(bool enlarged, Vector2 place)
    {
        IsEnlarged = enlarged;
        panels.SetActive(!enlarged);
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        StopTweens();
        picture.TweenAnchoredPosition(enlarged ? place : Vector2.Zero, EnlargeSeconds).Unscaled();
        picture.Transform.TweenScale(enlarged ? EnlargedScale : NormalScale, EnlargeSeconds).Unscaled();
    }

    /// <summary>The enlarge button: the other way from how the view stands, unless a drag is under way.</summary>
    public void Toggle(Vector2 place)
    {
        if (!IsDragging)
            SetEnlarged(!IsEnlarged, place);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (panels.ActiveSelf)
            return;
        IsDragging = true;
        if ((turned = tools?.parent) is { } pivot)
            WeaponShowcase.Turn(pivot, pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    /// <summary>
    /// Shows the weapon's model, or its files' progress while they come in, after which <paramref name="downloaded"/>
    /// is called; true when the model is shown.
    /// </summary>
    public bool Show(WeaponInfo weapon, Action<PackageDownload> downloaded)
    {
        var isReady = !WeaponShowcase.IsDownloading(weapon, download, downloaded);
        icon.Owner.SetActive(isReady);
        enlargeButton.Owner.SetActive(isReady);
        if (isReady)
            tools = WeaponShowcase.Replace(tools, weapon, icon);
        return isReady;
    }

    /// <summary>Takes the model away and undoes its turn and the enlarged view's place.</summary>
    public void PutAway()
    {
        tools?.Destroy();
        tools = null;
        turned?.LocalRotation = Quaternion.Identity;
        IsDragging = false;
        StopTweens();
        picture.AnchoredPosition = Vector2.Zero;
        picture.Transform.LocalScale = Vector3.One;
        icon.Owner.SetActive(false);
        enlargeButton.Owner.SetActive(false);
    }

    private void StopTweens()
    {
        picture.KillTweens();
        picture.Transform.KillTweens();
    }
}
