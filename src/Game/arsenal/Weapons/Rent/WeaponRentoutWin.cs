/*
 * Lets the player shelve owned weapons, rent them out and collect the rent, while WeaponSystem
 * holds the rent state itself. OnChildStart must run before Refresh, because it creates the pool
 * that RefList spawns rows from. Refresh builds the rows and subscribes to the game tick and the
 * rent event, and OnCloseComplete undoes both. Renting and collecting dispatch that event, which
 * rebuilds the rows, while OnGameUpdate polls WeaponSystem for the buttons, the state markers and
 * the figures.
 */
namespace FrameWork;

/// <summary>Where the player puts weapons on the shelf, rents them out and collects the rent.</summary>
public sealed class WeaponRentoutWin : UIViewBase
{
    /// <summary>An amount earned each hour, as its {0}.</summary>
    public const string PerHourKey = "rent.perHour";

    public UIBtnBase CancelButton = null!;
    public UIBtnBase allGround = null!;
    public UIBtnBase rentoutBtn = null!;
    public UIBtnBase receiveRewardBtn = null!;
    public Transform PropItemsContent = null!;
    public SceneObject PropItemPrefab = null!;
    public TextLabel surplusSpace = null!;
    public TextLabel diamondText = null!;
    public TextLabel goldText = null!;
    public TextLabel rentoutTimeText = null!;
    public TextLabel tipsText = null!;

    // The state of the rent: at its most, not yet due, due.
    public SceneObject fullReward = null!;
    public SceneObject allReward = null!;
    public SceneObject getReward = null!;

    private GameObjectPool propItemPool = null!;
    private List<WeaponRentoutItem> _items = [];
    /// <summary>
    /// The figures last written to the labels; null until the first tick, so the first comparison
    /// always differs and fills them.
    /// </summary>
    private (int Free, int Seconds, int Diamonds, int Gold, int Language)? _shownFigures;

    public List<WeaponInfo> OwendWeaponsList { get; private set; } = [];

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        allGround.AddListener(OnAllGround);
        rentoutBtn.AddListener(OnRentoutBtn);
        receiveRewardBtn.AddListener(OnReceiveRewardBtn);
        propItemPool = new GameObjectPool(PropItemPrefab, PropItemsContent);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        RefList();
        // Removing the handler first keeps a repeated Refresh without a close from running it
        // twice per tick.
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        EventCenter.Register(ConstKey.Event_RentoutWeaponList, RefList);
        tipsText.Text = LanguageController.Instance.GetContent("Chuzu006", Weapons.GetNextChapterIndex());
        OnGameUpdate();
    }

    public override void OnPhysicalBack() => UIController.Instance.Back();

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        PropItemsContent.Rect()!.AnchoredPosition = Vector2.Zero;
        propItemPool.RemoveAll();
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        EventCenter.Unregister(ConstKey.Event_RentoutWeaponList, RefList);
    }

    private void RefList()
    {
        OwendWeaponsList = Weapons.GetOwendWeapons();
        // Old rows go first, since the rent event can call this again while the window is open.
        propItemPool.RemoveAll();
        _items = OwendWeaponsList.ConvertAll(weapon =>
        {
            var item = propItemPool.Spawn().Get<WeaponRentoutItem>()!;
            item.Refresh(weapon);
            return item;
        });
    }

    /// <summary>Fills the shelf with the best earners.</summary>
    private void OnAllGround()
    {
        // Emptying the shelf first frees its space, and Take then stops at that space, so no row
        // answers with the full-shelf toast. The rows keep the order of SortRentoutWeapon: with
        // space for 3 and 5 rows, the first 3 go up.
        _items.ForEach(item => item.OnRecoveryBtn());
        foreach (var item in _items.Take(Weapons.GetRentoutSpace()))
            item.OnGroundBtn();
    }

    private void OnRentoutBtn()
    {
        if (Weapons.GroundList.Count == 0)
            BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("Chuzu008"));
        else
            Weapons.RentoutWeapons();
    }

    /// <summary>
    /// The rows need no refresh here: ReceiveReward rechecks the time, returns unpaid before the
    /// first full hour, and otherwise dispatches the event that runs RefList.
    /// </summary>
    private void OnReceiveRewardBtn() => Weapons.ReceiveReward();

    private void OnGameUpdate()
    {
        var isRented = Weapons.rentoutWeapons.Count > 0;
        allGround.Owner.SetActive(!isRented);
        rentoutBtn.Owner.SetActive(!isRented);
        rentoutBtn.IsInteractable = Weapons.GroundList.Count > 0;
        receiveRewardBtn.Owner.SetActive(isRented);
        receiveRewardBtn.IsInteractable = Weapons.notOneHour;
        // While weapons are out, one of the three markers shows: at half an hour allReward, at 2
        // hours getReward, from 4 hours fullReward. With nothing rented, DeleteRents has cleared
        // both flags and all three stay hidden.
        allReward.SetActive(isRented && !Weapons.notOneHour);
        getReward.SetActive(Weapons.notOneHour && !Weapons.fullReward);
        fullReward.SetActive(Weapons.fullReward);

        // Renting empties GroundList, so the places taken are then counted from rentoutWeapons.
        // Seconds stop at 4 * 3600 = 14400 and never fall below 0, even if the clock is set back.
        // Language is included so that a language change rewrites the texts although the numbers
        // are the same.
        var figures = (
            Free: Weapons.GetRentoutSpace() - (isRented ? Weapons.rentoutWeapons : Weapons.GroundList).Count,
            Seconds: (int)
                Math.Clamp(
                    Weapons.TimeRentedOut.TotalSeconds,
                    0,
                    WeaponSystem.LongestRentHours * TimeSpan.SecondsPerHour
                ),
            Diamonds: Weapons.GetGroundListPrice(WeaponSystem.DiamondRent),
            Gold: Weapons.GetGroundListPrice("gold"),
            Language: LanguageController.Instance.Version
        );
        // Whole seconds are compared, so ticks within the same second skip the text work.
        if (figures == _shownFigures)
            return;
        _shownFigures = figures;
        surplusSpace.Text = $"{figures.Free}";
        rentoutTimeText.Text = Util.formatDateTimeHMS(figures.Seconds, needTimeText: false);
        diamondText.Text = LanguageController.Instance.GetContent(PerHourKey, figures.Diamonds);
        goldText.Text = LanguageController.Instance.GetContent(PerHourKey, figures.Gold);
    }
}
