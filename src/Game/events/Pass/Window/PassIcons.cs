namespace FrameWork;

/// <summary>How the battle pass window names and shows its rewards.</summary>
internal static class PassIcons
{
    public const string Folder = "UI/Jibie/";
    public const string Greyed = "_Hui";

    public static CheckPassActivitySystem Pass => CheckPassActivitySystem.Instance;

    public static long Score => Pass.CheckPassScore?.count ?? 0;

    /// <summary>The amount shown for a reward: gold grows with the chapters reached.</summary>
    public static long Shown(string reward, long amount) =>
        reward == "gold" ? amount * CheckPassActivitySystem.ChapterMultiplier : amount;

    /// <summary>Puts a reward's icon on the image once it has loaded; "0" or nothing names no icon.</summary>
    public static void Load(Image image, string icon)
    {
        if (string.IsNullOrEmpty(icon) || icon == "0")
        {
            image.Sprite = null;
            return;
        }
        CampaignView.LoadSprite(
            Folder + icon,
            sprite =>
            {
                if (image.Exists())
                    image.Sprite = sprite;
            }
        );
    }

    public static long Amount(string? text) => long.TryParse(text, out var amount) ? amount : 0;
}
