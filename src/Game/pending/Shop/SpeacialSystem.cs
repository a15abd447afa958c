namespace FrameWork;

public class SpeacialSystem : Singleton<SpeacialSystem>
{
    public List<PurchaseItem> itemDataArray { get; } = [];

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool HaveFreePurchase() => false;

    public bool HaveFreeADsTip() => false;

    public void Flash() { }

    public PurchaseItem? GetSuperSpecialGift() => null;

    public PurchaseItem? GetHunterSpeacialGift(int id) => null;

    public void SaveSingleData(bool soldOut, int key, float disCount) { }

    public void SaveHunterSingleData(bool soldOut, int id, float disCount) { }
}
