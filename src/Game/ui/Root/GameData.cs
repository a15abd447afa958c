namespace FrameWork;

/// <summary>Flags and selections that several menus share. They last until the game is closed.</summary>
public sealed class GameData : Singleton<GameData>
{
    private const int TalentPricesRow = 9;

    /// <summary>The developer console's switch that shows every mission's button.</summary>
    public bool SelectLevel;
    public bool updateWeaponPart;

    /// <summary>The share of a part's upgrade time that a VIP waits.</summary>
    public float WeaponPartVipTime;
    public bool guideTrue;
    public bool guideTrigger = true;
    public bool SignAndSpecialUIPop;
    public bool needPigPop;
    public bool holidaySwitch;

    // Which mode's menus are showing, as of UI3DManager's last check.
    public bool ispvp;
    public bool ispve;
    public bool isgve;
    public bool ceshijiangli;
    public AndroidKeyCode OnlyKey = AndroidKeyCode.NONE;
    public bool CantDownCloudUserInfoConfirm;

    /// <summary>The rank-list task that the arena battle was started from.</summary>
    public TaskBase? battleShowTask;

    private int talentBuyBaseGold;
    private int talentBuyAddGold;
    private int currentSelectGVEMode;

    /// <summary>The co-op difficulty: until one is picked, the hardest that the player may enter.</summary>
    public int CurrentSelectGVEMode
    {
        get
        {
            if (currentSelectGVEMode == 0)
                Player.player.SetCurrentSelectGVEMode(currentSelectGVEMode = HardestOpenMode());
            return currentSelectGVEMode;
        }
        set
        {
            currentSelectGVEMode = value;
            if (value != Player.player.data.currentSelectGVEMode)
                Player.player.SetCurrentSelectGVEMode(value);
        }
    }

    public MagickaDifData? CurrentSelectGVEDifData =>
        CurrentSelectGVEMode is not 0 and var mode ? Difficulties.Find(row => row.dif == mode) : null;
    public int TalentBuyBaseGold =>
        talentBuyBaseGold != 0 ? talentBuyBaseGold : talentBuyBaseGold = int.Parse(TalentPrices.value2, Util.Culture);
    public int TalentBuyAddGold =>
        talentBuyAddGold != 0 ? talentBuyAddGold : talentBuyAddGold = int.Parse(TalentPrices.value3, Util.Culture);

    private static List<MagickaDifData> Difficulties => DataMgr.Instance.GetSqlService<MagickaDifData>().tableList;
    private static Constant TalentPrices => DataMgr.Instance.GetSqlService<Constant>().Get(TalentPricesRow);

    private static int HardestOpenMode()
    {
        var damage = CoopWeapons.Fighting.GetDamage();
        return Difficulties
            .Where(row => row.damage <= damage && row.dif <= (int)Player.player.MaxWinGVEMode + 1)
            .Select(row => row.dif)
            .DefaultIfEmpty(1)
            .Max();
    }
}
