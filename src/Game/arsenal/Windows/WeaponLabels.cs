using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The words and pictures that the arsenal's windows show for a weapon.</summary>
internal static class WeaponLabels
{
    private const int SecondsPerMinute = 60;
    private const string BowKindKey = "weapon.kind.";
    private const string BowPartKey = "bowPart.";

    extension(WeaponInfo weapon)
    {
        public string Title => Text(weapon.name);
        public string TypeTitle =>
            Text(weapon.IsBowClass ? BowKindKey + weapon.type : Weapons.GetWeaponTypeName(weapon.type));

        /// <summary>What the player calls a part: a bow's parts have names of their own, not its type's guns'.</summary>
        public string PartTitle(WeaponPartTypeData slot) =>
            Text(weapon.IsBowClass ? $"{BowPartKey}{weapon.type}.{slot.partID}" : slot.nameIndex);

        public string ChapterTitle => Text("Equip020", weapon.showchapter);
        public Sprite? Picture => Assets.Find<Sprite>(weapon.PicturePath);
        public string PicturePath => "UI/Gift/weapon/" + weapon.name;
        public bool ShowsDiscount => weapon.dicount is > 0 and < 1;

        public superScript? Rarity =>
            weapon.superscript switch
            {
                nameof(superScript.Legend_bow) => superScript.Legend_bow,
                nameof(superScript.Epic_bow) => superScript.Epic_bow,
                _ => null,
            };

        /// <summary>The name of the chapter that puts it on sale; null, and logged, when there is no such chapter.</summary>
        public string? UnlockingChapter()
        {
            if (ChapterController.Instance.GetChapterByIndex(weapon.unlock_chapter) is { } chapter)
                return Text(chapter.chapterName);
            GameDebug.LogError("章节缺失" + weapon.unlock_chapter);
            return null;
        }

        public string PriceText(PurchaseType currency, float factor = 1) =>
            Util.SpiteDot(Wallet.Scale(weapon.purchases.PriceIn(currency) ?? 0, factor));
    }

    /// <summary>0.3 as "30", where the plain float would print 30.000002.</summary>
    public static string Percent(float fraction) =>
        (fraction * 100).ToString("0.##", LanguageController.Instance.Shown);

    /// <summary>A discount's badge, 0.3 as "-30%", written as the player's language writes a share.</summary>
    public static string Off(float fraction) => "-" + LanguageController.Instance.Percent(fraction * 100);

    /// <summary>
    /// The time an upgrade takes, given in minutes, as every timer writes a duration. The seconds are rounded: a
    /// float's fraction of a minute would make 29.999998 of them.
    /// </summary>
    public static string UpgradeTime(float minutes) =>
        Util.formatDateTimeToDay(Math.Round(minutes * (double)SecondsPerMinute));

    /// <summary>What is left of an upgrade, as every timer writes a duration.</summary>
    public static string TimeLeft(double seconds) => Util.formatDateTimeToDay(Math.Max(0, seconds));
}
