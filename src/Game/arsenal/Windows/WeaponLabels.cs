using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The words and pictures that the arsenal's windows show for a weapon.</summary>
internal static class WeaponLabels
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const string MinutesAndSecondsKey = "Weapon003";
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
    /// The time that a part's next level takes, given in minutes: the whole minutes, and the rest of a minute as
    /// seconds, however many minutes there are.
    /// </summary>
    public static string UpgradeTime(float minutes)
    {
        var whole = MathF.Truncate(minutes);
        return Text(MinutesAndSecondsKey, (long)whole, (minutes - whole) * SecondsPerMinute);
    }

    /// <summary>
    /// What is left of a part's timer: hours, minutes and seconds above an hour, minutes and seconds up to one.
    /// The part's own button writes every figure with two digits; the upgrade panel writes the hours' figures as
    /// they are.
    /// </summary>
    public static string TimeLeft(double seconds, bool twoDigits = false)
    {
        var left = Math.Max(0, seconds);
        if (left <= SecondsPerHour)
            return Text(MinutesAndSecondsKey, (long)(left / SecondsPerMinute), (long)(left % SecondsPerMinute));
        var format = twoDigits ? "00" : "0";
        string Figure(double value) => ((long)value).ToString(format, Util.Culture);
        return Figure(left / SecondsPerHour)
            + Text("mp28")
            + " "
            + Figure(left % SecondsPerHour / SecondsPerMinute)
            + Text("mp29")
            + " "
            + Figure(left % SecondsPerMinute)
            + Text("mp30");
    }
}
