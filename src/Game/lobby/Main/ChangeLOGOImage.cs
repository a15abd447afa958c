/*
 * Sets the logo when the component starts, from the stored language name: a name not listed gets
 * the English logo, while "Chinese" gives null and so keeps the sprite already on the image.
 */
namespace FrameWork;

/// <summary>Shows the logo of the language that was chosen last.</summary>
public sealed class ChangeLOGOImage : Component
{
    public Image Logo = null!;

    protected override void Started()
    {
        var root = UICommpont.Instance;
        Logo.Sprite =
            LocalFileMgr.GetString(ConstKey.Language_LOGO) switch
            {
                "Russian" => root.Russian,
                "French" => root.French,
                "Japanese" => root.Japanese,
                "Korean" => root.Korean,
                "Portuguese" => root.Portuguese,
                "Chinese" => null,
                _ => root.English,
            } ?? Logo.Sprite;
    }
}
