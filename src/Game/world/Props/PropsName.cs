namespace FrameWork;

/// <summary>The props that a level can place. Each has a row in ChapterGoodsData; level files store the number.</summary>
public enum PropsName
{
    Lamp,
    Can,
    Landmine,
    Bomb,
    BianYaQi,
    TriggerMine,
    TimerMine,
    ShuiLei,
    MissileBox,
    Bottle,
    FireExtinguisher,
    Lantern,
    GlassPane,
    XiangZi,
    Zhalan,
    SheXiangTou,
    Ore,
    DropBox,
    Chandelier,
    AudioBox,
    DianFengShan,
    GuangGaoPai,
    DaoTree,
    PropTree,
    BuShouLong,
    Helicopter,
    FaradayShield,
    talou = 150,
}
