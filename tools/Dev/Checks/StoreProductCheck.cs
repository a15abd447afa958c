using FrameWork;
using FrameWork.Data;
using Windage.Packer.Tables;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>
/// Every product the store sells has a name in the texts, so that its purchase window speaks the language; and each
/// store id and product name is given once, since the game sells the first product of an id: a second would have one
/// pack bought at another's price and name.
/// </summary>
public sealed class StoreProductCheck : IContentCheck
{
    public const string KeyPrefix = "product.";

    public void Run(CheckContext check)
    {
        var named = TextSheets.ReadBook().Texts.Select(text => text.Key).ToHashSet();
        var lines = new Dictionary<SqlData, SourceLine>();
        var (ids, skus) = (new Dictionary<string, IapData>(), new Dictionary<string, IapData>());
        foreach (var product in new SourceTables().RowsOf<IapData>(lines))
        {
            if (!ids.TryAdd(product.iapID, product))
                check.Report(
                    lines[product],
                    $"the store id '{product.iapID}' is already given to '{ids[product.iapID].sku}' by {lines[ids[product.iapID]]}"
                );
            if (!skus.TryAdd(product.sku, product))
                check.Report(
                    lines[product],
                    $"the product '{product.sku}' is already given by {lines[skus[product.sku]]}"
                );
            if (!named.Contains(KeyPrefix + product.sku))
                check.Report(
                    lines[product],
                    $"the product '{product.sku}' has no text '{KeyPrefix}{product.sku}' for its name in content/Texts"
                );
        }
    }
}
