namespace FrameWork;

/// <summary>The period of a VIP subscription.</summary>
public enum VipMode
{
    NoSelect,
    Week,
    Month,
    Year,
}

/// <summary>The period of a VIP plus subscription.</summary>
public enum VipPlusMode
{
    NoSelect,
    Week,
    Month,
    Year,
}

/// <summary>Which of the two subscriptions a granted period is of.</summary>
public enum SubscribeGoodsType
{
    vip,
    vipPlus,
}
