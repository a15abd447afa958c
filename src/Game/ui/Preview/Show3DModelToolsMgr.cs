namespace FrameWork;

/// <summary>Shows a weapon, swaying, in a picture on a window. There is one showcase for all windows.</summary>
public sealed class Show3DModelToolsMgr : Singleton<Show3DModelToolsMgr>
{
    /// <summary>Call <see cref="Show3DModelTools.Destroy"/> on the result when the window closes.</summary>
    public Show3DModelTools Show3DModel(
        WeaponInfo info,
        TextureImage rawImage,
        bool isLoadAmmunition = false,
        bool isChangeCamPos = true,
        WeaponPartName weaponPartName = WeaponPartName.None
    )
    {
        GameDebug.Log("模型展示");
        var root = UICommpont.Instance;
        root.FitShowcase(RootCanvasOf(rawImage)?.Scale ?? 1);
        rawImage.Texture = root.ui3DRenderTexture;
        root.weapon3DShow.SetActive(true);
        var showcase = root.weapon3DShow.Require<Show3DModelTools>();
        showcase.Show3DModel(info, isLoadAmmunition, isChangeCamPos, weaponPartName);
        return showcase;
    }

    private static Canvas? RootCanvasOf(Widget image)
    {
        var canvas = image.GetInParent<Canvas>();
        while (canvas is { IsRoot: false })
            canvas = canvas.Transform.Parent!.Owner.GetInParent<Canvas>();
        return canvas;
    }
}
