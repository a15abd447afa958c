namespace FrameWork;

/// <summary>What one content of a holiday gift pack is.</summary>
public enum HolidayGiftItemType
{
    Weapon = 0,
    HeadFrame = 1,
    Diamond = 2,
    Currency = 3,
}
