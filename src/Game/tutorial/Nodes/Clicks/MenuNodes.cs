namespace FrameWork.GameGuide;

/// <summary>Points at a pop-up's buy button, and equips the first rifle if that is what was bought.</summary>
public sealed class GUideNodeBuy(GuideEntry entry) : HoldingGuideNode(entry)
{
    protected override bool KeepsOwnAction => true;

    protected override Transform? FindTarget() => GuideTargets.InPopups(config.hierarchyPath);

    protected override void Act()
    {
        if (Weapons.currShowWeapon.weaponID == WeaponIds.Starter)
            Weapons.EquipWeapon();
    }
}

/// <summary>Leads to a weapon in the shop: at once from the menus, or on the way out of a battle.</summary>
public sealed class GuideNodeNewbieBuyWeapon(GuideEntry entry) : HoldingGuideNode(entry)
{
    public int ID { get; } = entry.Int("ID");
    public bool isoutgame { get; } = entry.Bool("isoutgame");

    protected override bool KeepsOwnAction => !isoutgame;

    public void OpenWeaponShop()
    {
        if (Weapons.GetWeapon(ID) is { } weapon)
            Windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, weapon.type, weapon, false);
    }

    protected override bool Prepare()
    {
        GameDebug.Log("购买");
        if (!isoutgame)
            OnLeavingBattle(OpenWeaponShop);
        return Weapons.GetWeapon(ID) is not null;
    }

    protected override void Act()
    {
        if (isoutgame)
            OpenWeaponShop();
    }
}

/// <summary>Makes a button of a battle's window leave for the shop.</summary>
public sealed class GuideNodeNewbieOpenShop(GuideEntry entry) : HoldingGuideNode(entry)
{
    protected override bool IsPointedAt => false;

    protected override void Act() => Story.UIExitBattle(OutGameStation.GotoShop, pauseUIExit: false);
}

/// <summary>Makes a button open the map on a play mode.</summary>
public sealed class GuideNodeNewbieSelectChapter(GuideEntry entry) : HoldingGuideNode(entry)
{
    public ModeType Type { get; } = entry.Member<ModeType>("Type");

    protected override void Act()
    {
        Windows.OpenWin(WinName.LevelSelectUI);
        ChapterController.Instance.SelectMode(Type);
    }
}

/// <summary>Leads to the map: at once from the menus, or on the way out of a battle.</summary>
public sealed class GuideNodeNewBieGoSelectUI(GuideEntry entry) : HoldingGuideNode(entry)
{
    public bool isoutgame { get; } = entry.Bool("isoutgame");

    protected override bool KeepsOwnAction => true;

    public void OpenSelectUI() => Windows.OpenWin(WinName.LevelSelectUI, OpenFlag.CheckRepeat);

    protected override Transform? FindTarget() => GuideTargets.Find(config.hierarchyPath);

    protected override bool Prepare()
    {
        if (!isoutgame)
            OnLeavingBattle(OpenSelectUI);
        return true;
    }

    protected override void Act()
    {
        if (!isoutgame)
            return;
        Windows.CloseAllShownWin(needAnim: false);
        Windows.OpenWin(WinName.LevelSelectUI);
    }
}
