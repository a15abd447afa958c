namespace NewbieTask;

/// <summary>Take free diamonds for an advertisement, from the shop's special tab.</summary>
public sealed class FreeAds() : CountingTask(ConstKey.Newbie_ReceiveFreeDiamond)
{
    public override void GoToTask()
    {
        CloseWindow();
        UIController.Instance.PopupWin(WinName.GiftBagUI, OpenFlag.Ignore, NewGiftType.Special);
    }
}

/// <summary>Take free diamonds for an advertisement, wherever they are offered.</summary>
public sealed class ReceiveFreeDiamond() : CountingTask(ConstKey.Newbie_ReceiveFreeDiamond);

/// <summary>Try the premium membership; a player who has had it counts at once.</summary>
public sealed class FreeVIP : NewbieTaskBase
{
    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen(ConstKey.Newbie_FreeVIP, Check);
        Check();
    }

    public override void GoToTask()
    {
        CloseWindow();
        UIController.Instance.PopupWin(WinName.PremiumPopUI);
    }

    private void Check()
    {
        if (Player.player.HadFreeVip || Player.player.VipTime != default)
            UpdateParam(1);
    }
}
