using Windage.Engine.Animation;
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace FrameWork;

// The 3D stage behind the menus, and the weapon showcase.
public sealed partial class UICommpont
{
    private const float CameraMoveTime = 0.5f;
    private const string FigureFolder = "UI/UI3DPlayer/";
    private const int FramesOfDressing = 3;

    // The upgrade window's showcase, the largest, in canvas units.
    private const float LargestShowingWidth = 2720;
    private const int LargestShowcaseSide = 2048;

    /// <summary>The backdrop with its light and cameras; off during a battle.</summary>
    public SceneObject PVEScene = null!;

    /// <summary>Shows the backdrop alone, while <see cref="_3DCamera"/> is off.</summary>
    public Camera _2DCamera = null!;
    public Camera _3DCamera = null!;
    public SceneObject _3DCameraLight = null!;
    public Image m_UI3DMask = null!;
    public Transform UIPlayerParent = null!;

    public SceneObject _Weapon3DShow = null!;
    public Camera _Weapon3DCamera = null!;
    public SceneObject _Weapon3DCameraLight = null!;

    /// <summary>Its first child holds the weapon on show.</summary>
    public Transform _Weapon3DParent = null!;
    public bool isTurnWeapon = true;

    public Dictionary<UIplayerName, SceneObject> UIPlayerDir { get; } = [];
    public SceneObject? _3DRoleObject { get; private set; }
    public ClipPlayer? roleClipPlayer { get; private set; }
    public UI3DParent? uI3DParent { get; private set; }

    /// <summary>What the showcase camera draws into; see <see cref="FitShowcase"/>.</summary>
    public RenderTexture ui3DRenderTexture
    {
        get => field ??= Showcase(LargestShowcaseSide);
        private set;
    }

    /// <summary>
    /// Gives the showcase's picture as many pixels as its largest showing covers on this screen, at most 2048 across:
    /// more would be thrown away when it is shown, yet its easel on the card, multisampled, grows with them.
    /// </summary>
    /// <param name="pixelsPerUnit">The scale of the canvas that it is shown on.</param>
    public void FitShowcase(float pixelsPerUnit)
    {
        var width = ShowcaseWidth(pixelsPerUnit);
        if (ui3DRenderTexture.Width == width)
            return;

        // What another window still shows is let go once it stops, as every texture is.
        var old = ui3DRenderTexture;
        ui3DRenderTexture = Showcase(width);
        if (_Weapon3DCamera is { } camera && camera.Target == old)
            camera.Target = ui3DRenderTexture;
    }

    /// <summary>Twice as wide as high, as every showing is; even, so that its height is exact.</summary>
    public static int ShowcaseWidth(float pixelsPerUnit) =>
        Math.Clamp(2 * (int)MathF.Ceiling(LargestShowingWidth * pixelsPerUnit / 2), 2, LargestShowcaseSide);

    private static RenderTexture Showcase(int width) => new(width, width / 2) { Name = "Weapon3DShow" };

    public SceneObject? roleObject3D => _3DRoleObject;
    public SceneObject weapon3DShow => _Weapon3DShow;
    public Camera Weapon3DCamera => _Weapon3DCamera;
    public Camera camera2D => _2DCamera;
    public Camera camera3D => _3DCamera;
    public Image UI3DMask => m_UI3DMask;

    public void SetWeaponTurn(bool isTurn)
    {
        GameDebug.Log("设置武器转圈" + isTurn);
        isTurnWeapon = isTurn;
        if (!isTurn && _Weapon3DParent.Children is [var weapon, ..])
            weapon.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Switches the showcase's camera and light.</summary>
    public void Active3dCamera(bool isShow)
    {
        _Weapon3DCamera.Target = ui3DRenderTexture;
        _Weapon3DCamera.Owner.SetActive(isShow);
        _Weapon3DCameraLight.SetActive(isShow);
    }

    /// <summary>Puts a mode's figure on the stage. Co-op shares the arena's.</summary>
    public void SwitchParent3DAndAnimitor(UIplayerName name)
    {
        GameDebug.Log("SwitchParent3DAndAnimitor:" + name);
        _3DRoleObject?.SetActive(false);
        if (name == UIplayerName.player_UI_GVE)
            name = UIplayerName.player_UI_PVP;
        if (!UIPlayerDir.TryGetValue(name, out var figure))
        {
            figure = UIPlayerDir[name] = Assets.Instantiate(FigureFolder + name, UIPlayerParent);
            if (Graphics.Device is not null)
            {
                _ = Model.BuildShapesAhead(figure.Transform);
                StartRoutine(MergeFigureAhead(figure));
            }
        }
        (_3DRoleObject, roleClipPlayer, uI3DParent) = (figure, figure.Get<ClipPlayer>(), figure.Get<UI3DParent>());
        ShowFigure(UIController.Instance.GetCurrentBGsNeedShow3DUI());
        figure.SetActive(true);
    }

    // A figure is dressed when its stage is first shown, which the lobby does a frame or two before it is drawn, and its
    // gun and suit are put on in the frames after: each body is merged on a worker as soon as it is there. They were the
    // largest cost of the lobby's first drawing on the game thread.
    private static IEnumerator MergeFigureAhead(SceneObject figure)
    {
        yield return Wait.Until(() => figure.IsActive || !figure.Exists());
        for (var frame = 0; frame < FramesOfDressing && figure.Exists(); frame++)
        {
            _ = Model.MergeAhead(figure.Transform);
            yield return null;
        }
    }

    public void Set3dCamera(PartInfo partInfo, bool playAni = false)
    {
        var place = _3DCamera.Transform;
        place.KillTweens();
        if (!playAni)
        {
            (place.LocalPosition, place.LocalEulerAngles, _3DCamera.FieldOfView) = (
                partInfo.position,
                partInfo.rotation,
                partInfo.fov
            );
            return;
        }
        place.TweenLocalMove(partInfo.position, CameraMoveTime);
        place.TweenLocalRotate(partInfo.rotation, CameraMoveTime);
        Tweens
            .Value(_3DCamera.FieldOfView, partInfo.fov, CameraMoveTime, fov => _3DCamera.FieldOfView = fov)
            .For(place);
    }

    /// <summary>Every mode shares one backdrop, so there is nothing to switch.</summary>
    public void SetPVEScene(bool value) { }

    internal void ShowFigure(bool shown)
    {
        _3DCamera.Owner.SetActive(shown);
        _3DCameraLight.SetActive(shown);
        _2DCamera.IsEnabled = !shown;
    }
}
