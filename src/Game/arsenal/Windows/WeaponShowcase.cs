using Framework.ResKit;

namespace FrameWork;

/// <summary>How the arsenal's windows pose the showcase that they share.</summary>
internal static class WeaponShowcase
{
    public const float SideOn = -90;
    private const float FieldOfView = 30;
    private const float DegreesPerPixel = -0.5f;

    public static Transform Root => UICommpont.Instance._Weapon3DParent;

    /// <summary>Holds the weapon by its middle; drags turn this.</summary>
    public static Transform Pivot => Root.Children[0];
    public static Camera Camera => UICommpont.Instance.Weapon3DCamera;

    /// <summary>Stops the sway, undoes any drag and turns the stand.</summary>
    public static void Face(float yaw)
    {
        UICommpont.Instance.SetWeaponTurn(false);
        Root.LocalEulerAngles = new(0, yaw, 0);
    }

    public static void Turn(Transform pivot, PointerEvent drag) =>
        pivot.LocalRotation = Rotations.FromEuler(new(0, DegreesPerPixel * drag.Delta.X, 0)) * pivot.LocalRotation;

    /// <summary>Puts the camera where it sees the whole weapon.</summary>
    public static void ResetCamera(Show3DModelTools? tools)
    {
        if (tools?.gunView is { } gun)
            Camera.Transform.LocalPosition = gun.uiPos;
        Camera.Transform.LocalEulerAngles = new(0, 180, 0);
        Camera.FieldOfView = FieldOfView;
    }

    public static Show3DModelTools Replace(Show3DModelTools? shown, WeaponInfo weapon, TextureImage picture)
    {
        shown?.Destroy();
        return Show3DModelToolsMgr.Instance.Show3DModel(weapon, picture);
    }

    /// <summary>True while the weapon's files are on their way; the panel then shows their progress.</summary>
    public static bool IsDownloading(WeaponInfo weapon, DownloadUI panel, Action<PackageDownload> onEnded)
    {
        if (!weapon.CheckNeedDownload() || weapon.resourceDownloaderOperation is not { } download)
        {
            panel.SetDownloader(null);
            return false;
        }
        panel.SetDownloader(download);
        download.Completed -= onEnded;
        download.Completed += onEnded;
        return true;
    }
}
