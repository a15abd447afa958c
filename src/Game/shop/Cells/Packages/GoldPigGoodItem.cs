namespace FrameWork;

/// <summary>The piggy bank of the packages tab, bought through the store.</summary>
public sealed class GoldPigGoodItem : SavingPotGoodItemBase;
