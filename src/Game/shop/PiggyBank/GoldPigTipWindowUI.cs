namespace FrameWork;

/// <summary>The gold pig's window.</summary>
public sealed class GoldPigTipWindowUI : SavingPotWindowUIBase;
