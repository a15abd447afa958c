namespace FrameWork;

public class SpeacialSystem : Singleton<SpeacialSystem>
{
    public List<PurchaseItem> itemDataArray { get; } = [];

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool HaveFreePurchase() => false;

    public bool HaveFreeADsTip() => false;

    public void Flash() { }

    // None until the daily special shop chooses one; the shop's pictures set it by hand.
    public PurchaseItem? superSpecialGift;

    public PurchaseItem? GetSuperSpecialGift() => superSpecialGift;

    public PurchaseItem? GetHunterSpeacialGift(int id) => null;

    public void SaveSingleData(bool soldOut, int key, float disCount) { }

    public void SaveHunterSingleData(bool soldOut, int id, float disCount) { }
}
