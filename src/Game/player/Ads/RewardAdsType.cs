namespace FrameWork;

/// <summary>The places that offer an advertisement. A member's name is also its slot's key in the save.</summary>
public enum RewardAdsType
{
    DoubleMainReward,
    DoubleSideReward,
    Energy,
    DiamondWindow,
    UIButton,
    SkipLevel = 6,
    Shop,
    CompleteInterstitial,
    SealChest,
    Holiday,
    PVPWinInterstitial,
    PVPEnergy,
    PVPMainAds,
    PVPResultAds,
    PVPMainWindow,
    PVPAdsmilepost,
    MagickaChest,
    GambleFree,
    PlayerGoven,
    GVEResultAds,
    GVEUIButton,
    GVEEnergy,
    PveEnergyNew,
    PvpEnergyNew,
    UAV,
    SkipMainLevel,
    NewBieComplete,
    LevelUpAds,
    PVPLevelUpAds,
    WeaponLevelUpAds,
    EquipLevelUpAds,
    levelGift,
    DoubleReward,
    ShopADs,
    MonsterADs,
    ADSUAV,
}

/// <summary>Whether an advertisement is watched for a reward or shown between battles.</summary>
public enum AdsType
{
    Reward,
    Interstitial,
}
