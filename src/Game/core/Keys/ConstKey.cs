using Windage.Routes;

namespace FrameWork;

/// <summary>The texts and numbers that several features must agree on. Saves and the server rely on the values.</summary>
public static partial class ConstKey
{
    public const int maxChapter = 6;
    public const int breakWeaponPartMaxLevel = 50;
    public const int WeaponPartMaxLevel = 6;

    // Row ids of the Constant table.
    public const int DB_ENERGY = 1;
    public const int DB_SKIPGOLD = 2;
    public const int DB_PASSEDMISSIONGOLD = 3;
    public const int DB_RECOMMAND_WEAPON = 6;

    // Separators inside compound values.
    public const char Spite0 = '_';
    public const char Spite1 = '#';
    public const char Spite2 = ',';
    public const char Spite3 = '|';
    public const char Spite4 = '*';
    public const char Spite5 = '/';
    public const char Spite6 = '$';

    // Data and asset paths.
    public static string LEVEL_DATA_PATH => LEVEL_DATA + "/{0}.json";
    public static string LEVEL_DATA => HUtils.AppContentPath + "LevelData";
    public static string Guide_DATA_PATH => Guide_DATA + "/{0}.json";
    public static string Guide_DATA => HUtils.AppContentPath + "GuideData";
    public const string CONFIG_PATH = "{0}/Resources/Config/TaskEdit.json";
    public const string CONFIG_DB_NAME = "config.db";
    public const string AIGoodsHead = "AIGoods/Head/";
    public const string AIGoodsHand = "AIGoods/Hand/";
    public const string AIGoodsBack = "AIGoods/Back/";
    public const string AIGoodsHead2 = "ChapterGeneral/" + AIGoodsHead;
    public const string AIGoodsHand2 = "ChapterGeneral/" + AIGoodsHand;
    public const string AIGoodsBack2 = "ChapterGeneral/" + AIGoodsBack;
    public const string AITexture = "AITexture/";
    public const string EquipmentIconPath = "UI/PVPEquipmentIcon/";

    // Ids of persistent countdowns; the last two are suffixes to a feature's name.
    public const string GiftPVEEndTime = nameof(GiftPVEEndTime);
    public const string GiftPVPEndTime = "GiftPVEPndTime";
    public const string SwitchDay = nameof(SwitchDay);
    public const string Mail = nameof(Mail);
    public const string SpecialGift = nameof(SpecialGift);
    public const string WeekRankEndTime = nameof(WeekRankEndTime);
    public const string StartTimeName = "start";
    public const string EndTimeName = "end";

    // Scene tags and animation parameters.
    public const string Tag_Fire_Arrow = "FireArrow";
    public const string Tag_Ai_Dead = "DeadPeople";
    public const string Tag_AiAlive = "AlivePeople";
    public const string Ui_Role_Any_State = "anyState";
    public const string Ui_Role_Idle_Random = "idleRandom";

    // Built-in letters, in the game server's mail format.
    public const string LocalMail =
        """{"context":"mail03","expireTime":1599558797,"extra":"","id":0,"receiver":"0","sendTime":1598953988,"sender":"0","title":"mail05","type":1}""";
    public const string ThanksGivingMail =
        """{"context":"Thanksgiving","expireTime":1599558797,"extra":"","id":100002,"receiver":"0","sendTime":1598953988,"sender":"0","title":"mail05","type":1,"rewards":{"gem":"10"},"mailState":3}""";

    /// <summary>The key of both databases.</summary>
    public static string sqlPassword => App.Setting(DataMgr.PasswordSetting);
}
