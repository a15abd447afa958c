/*
 * Picks the weapons on offer each day and answers which of them the arsenal should show. A draw
 * settles the special offer first, then one offer per discounted type, and ends by refreshing the
 * discount of the whole weapon list. The picks are kept in DailyOffer by weapon id, so the getters
 * look the weapon up again and depend on an earlier draw.
 */
namespace FrameWork;

public sealed partial class WeaponSystem
{
    private const int LastDiscountedChapter = 5;

    private static readonly WeaponType[] DiscountedTypes =
    [
        WeaponType.CompositeArch,
        WeaponType.Rifle,
        WeaponType.Hidden,
        WeaponType.HandArch,
        WeaponType.Special,
        WeaponType.SniperHunt,
    ];

    /// <summary>Draws the day's discounts: one special offer, and one weapon of a later chapter for each type.</summary>
    public void UpdateDiscountWeaponInfo()
    {
        var chapters = ChapterController.Instance;
        var reached = chapters.GetNearestChapter().index;
        // Until it is owned, the first offer wins outright and skips the checks below. After that
        // the pool runs from the reached chapter to the last discounted one: with 4 reached,
        // chapters 4 and 5.
        var special = GetWeapon(WeaponIds.FirstOffer) is { IsOwned: false } first
            ? first
            : PickAny(
                weaponList.Where(weapon =>
                    CanBeDiscounted(weapon)
                    && weapon.unlock_chapter >= reached
                    && !WeaponIds.IsNeverSpecialOffer(weapon.weaponID)
                    && weapon.type != WeaponType.Special
                    && !weapon.LimitBuy()
                )
            );
        DailyOffer.Special.Draw(special, "特别推荐武器为0 请检查");

        foreach (var type in DiscountedTypes)
        {
            // The special offer is left out so that no weapon fills two offers. The chapter must
            // lie beyond the current one, so in chapter 4 only chapter 5 qualifies, and from
            // chapter 5 on nothing does.
            var candidates = GetWeapon(type)
                .Where(weapon =>
                    weapon != special
                    && CanBeDiscounted(weapon)
                    && weapon.unlock_chapter > chapters.currentChapter.index
                );
            DailyOffer.Of(type).Draw(PickAny(candidates), "普通推荐武器为0 请检查" + type);
        }
        RefreshAllWeaponDiscount();
    }

    public void RefreshAllWeaponDiscount() => weaponList.ForEach(weapon => weapon.RefreshWeaponDiscount());

    public WeaponInfo? GetSpecialDiscountWeaponInfo() => GetWeapon(DailyOffer.Special.WeaponId);

    public WeaponInfo? GetNormalDiscountWeaponInfo(WeaponType type) => GetWeapon(DailyOffer.Of(type).WeaponId);

    /// <summary>The offers that the arsenal advertises, less those bought since the draw.</summary>
    public List<WeaponInfo> GetSpecialNormalDiscountWeaponInfo()
    {
        WeaponInfo?[] offers =
        [
            GetSpecialDiscountWeaponInfo(),
            GetNormalDiscountWeaponInfo(WeaponType.CompositeArch),
            GetNormalDiscountWeaponInfo(WeaponType.Hidden),
            GetNormalDiscountWeaponInfo(WeaponType.HandArch),
        ];
        // OfType drops the offers that found no weapon.
        return [.. offers.OfType<WeaponInfo>().Where(weapon => !weapon.IsOwned)];
    }

    /// <summary>The running holiday's weapons under one of the arsenal's tabs.</summary>
    public List<WeaponInfo> GetHaveHolidayWeapon(WeaponType type)
    {
        var holidays = HolidaySystem.Instance;
        if (!holidays.isHoliday)
            return [];
        // Only the first running holiday counts. Special weapons go under the Special tab whatever
        // their type, and are kept out of the others.
        return weaponList.FindAll(weapon =>
            weapon.holiday == holidays.runingDay[0]
            && (type == WeaponType.Special ? weapon.isSpecialWeapon : weapon.type == type && !weapon.isSpecialWeapon)
        );
    }

    /// <summary>No weapon has a discount of its own beside the daily draw's.</summary>
    public float RandomWeaponDicount(WeaponInfo weapon) => 0;

    private static bool CanBeDiscounted(WeaponInfo weapon) =>
        weapon
            is {
                // Asking for this exact state also rules out weapons whose model or part rows
                // failed to load.
                owenState: OwnState.NoOwend,
                unlock_chapter: <= LastDiscountedChapter,
                weaponID: not WeaponIds.Unlisted,
                specialObtain: WeaponSpecialObtain.None,
                isSpecialWeapon: false,
                holiday: HolidayType.Null
            }
        && !weapon.IsSpanChapterWeapon()
        && (weapon.member == 0 || Player.player.IsVip);
}
