namespace FrameWork.SavingPot;

/// <summary>One configuration of a piggy bank, with the store product that opens it.</summary>
public sealed record SavingPotChangedData(MoneyBox moneyBox, IapData IapData)
{
    public static SavingPotChangedData Load(int id)
    {
        var box = DataMgr.Instance.GetSqlService<MoneyBox>().Get(id);
        return new(
            box,
            Store.FindProduct(box.iapID) ?? throw new KeyNotFoundException($"The piggy bank {id} has no store product.")
        );
    }
}
