namespace FrameWork;

/// <summary>The co-op difficulties: bronze, silver, gold, platinum, diamond.</summary>
public enum GVELevelMode
{
    none = 0,
    qingtong = 1,
    baiyin = 2,
    huangjin = 3,
    baijin = 4,
    zuanshi = 5,
}
