namespace FrameWork;

/// <summary>A weapon's picture in the shop, with an optional mask over it.</summary>
public sealed class SetWeaponIconAndMask : Component
{
    public const string Folder = "UI/Gift/weapon/";

    public Image? icon,
        mask;

    /// <summary>Shows the weapon of that name; a name without a picture leaves the image as it was.</summary>
    public void Refresh(string name)
    {
        if (icon is not null)
            Util.LoadSprite(icon, Folder + name);
    }

    /// <summary>Puts a mask in place at the mask's own size.</summary>
    public void OnLoadPic2(Sprite? sprite)
    {
        if (sprite is null || mask is null || !mask.Exists())
            return;
        mask.Sprite = sprite;
        mask.SetNativeSize();
    }
}
