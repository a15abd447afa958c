namespace FrameWork;

// Small operations on windows.
public static partial class Util
{
    /// <summary>Icons by name, which an activity's window tries before it loads one.</summary>
    public static Dictionary<string, Sprite> PVPActivity_dir => Own.PVPActivity_dir;
    public static Dictionary<string, Sprite> Equipmenticon_dir => Own.Equipmenticon_dir;

    /// <summary>Shows the sprite at the path. If there is none, the image keeps what it has.</summary>
    public static void LoadSprite(Image image, string path)
    {
        GameDebug.Log("加载图片" + path);
        OnLoadPic(LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path), [image]);
    }

    public static void OnLoadPic(Sprite? sprite, object?[] args)
    {
        if (sprite is not null && args is [Image image, ..])
            image.Sprite = sprite;
    }

    /// <summary>The sprite of an encoded image, at the image's own size; null if the bytes are no image.</summary>
    public static Sprite? GetSprite(byte[] bytes) =>
        ImageCodec.Decode(bytes) is { } texture ? new TextureSprite(texture) : null;

    /// <summary>The sprite's texture as PNG.</summary>
    public static byte[] GetByte(Sprite sp) =>
        sp.Resolve((int)sp.Size.X, (int)sp.Size.Y) is { } region ? ImageCodec.EncodePng(region.Texture) : [];

    /// <summary>Lays the widget and everything in it out now, rather than at the end of the frame.</summary>
    public static void SetForceRebuildLayoutImmediate(Component contentSizeFitter) =>
        contentSizeFitter.Rect().RebuildLayout();

    public static void ShowNetLoginErrorTip(string error)
    {
        var texts = LanguageController.Instance;
        var tip =
            error.Contains("3002") || error.Contains("2002")
                ? texts.GetContent("download15")
                : texts.GetContent("download16", error);
        BlackFlyTipSpawner.Instance.SpawnBlackTip(Vector3.Zero, tip);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, Sprite> PVPActivity_dir = [];
        public readonly Dictionary<string, Sprite> Equipmenticon_dir = [];
    }
}
