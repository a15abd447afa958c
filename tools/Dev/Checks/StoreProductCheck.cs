using FrameWork;
using FrameWork.Data;
using Windage.Packer.Tables;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>Every product the store sells has a name in the texts, so that its purchase window speaks the language.</summary>
public sealed class StoreProductCheck : IContentCheck
{
    public const string KeyPrefix = "product.";

    public void Run(CheckContext check)
    {
        var named = TextSheets.ReadBook().Texts.Select(text => text.Key).ToHashSet();
        var lines = new Dictionary<SqlData, SourceLine>();
        foreach (var product in new SourceTables().RowsOf<IapData>(lines))
            if (!named.Contains(KeyPrefix + product.sku))
                check.Report(
                    lines[product],
                    $"the product '{product.sku}' has no text '{KeyPrefix}{product.sku}' for its name in content/Texts"
                );
    }
}
