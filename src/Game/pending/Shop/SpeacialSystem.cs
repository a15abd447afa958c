namespace FrameWork;

public class SpeacialSystem : Singleton<SpeacialSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool HaveFreePurchase() => false;

    public bool HaveFreeADsTip() => false;

    public void Flash() { }

    public PurchaseItem? GetSuperSpecialGift() => null;
}
