using FrameWork.SavingPot;

namespace FrameWork;

/// <summary>The panel of the gold pig, the piggy bank that story missions fill.</summary>
public sealed class GoldPigTip : SavingPotTip
{
    public override void Refresh(object?[] args)
    {
        savingPot ??= SavingPotController.Instance.goldPig;
        base.Refresh(args);
    }

    protected override void Created()
    {
        base.Created();
        savingPot = SavingPotController.Instance.goldPig;
    }
}
