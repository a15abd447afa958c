namespace FrameWork.Commercialization;

/// <summary>VIP in a list of rewards. The status itself is set by <see cref="Player.VIPChange"/>.</summary>
public sealed class Vip : PlainGood
{
    public Action<int>? onGetVip;

    public override void GetObjDirect(long count) => onGetVip?.Invoke((int)count);
}

/// <summary>VIP plus in a list of rewards. The window that sells it sets the status.</summary>
public sealed class VipPlus : PlainGood
{
    public Action<int>? onGetVip;

    public override void GetObjDirect(long count) { }
}
