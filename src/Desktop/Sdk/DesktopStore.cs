using FrameWork;
using FrameWork.Data;
using SDK;
using Windage.Engine.UI;

namespace Windage.Desktop.Sdk;

/// <summary>A store that sells the catalogue for nothing, after asking. It consumes each purchase as it makes it.</summary>
internal sealed class DesktopStore : INativeObject
{
    private const int Purchased = 1;
    private const int Cancelled = 1;
    private const int Unavailable = 4;

    private static SqlService<IapData> Catalogue => DataMgr.Instance.GetSqlService<IapData>();

    public object? Call(string method, params object[] args)
    {
        switch (method)
        {
            case "queryProductDetailsAsync":
                SendDetails();
                // Its prices are written as the player's language writes money, and so again after a change.
                LanguageController.Instance.onLanguageChanged -= SendDetailsAgain;
                LanguageController.Instance.onLanguageChanged += SendDetailsAgain;
                break;
            case "purchase":
                Offer((string)args[0], Enum.Parse<E_ProductType>((string)args[1]));
                break;
            case "queryPurchasesInAppAsync":
                DesktopSdk.Send(nameof(IAPUACommunication.QueryPurchasesInAppCallBack), new QueryPurchasesInfo());
                break;
            case "consumeProductAsync":
                DesktopSdk.Send(
                    nameof(IAPUACommunication.ConsumeProductCallBack),
                    new ConsumeProductInfo { productId = (string)args[0], purchaseToken = (string)args[1] }
                );
                break;
        }
        return null;
    }

    private static void SendDetails() =>
        DesktopSdk.Send(
            nameof(IAPUACommunication.QueryProductDetailsCallBack),
            new ProductDetailsInfo { detailsInfo = [.. Catalogue.tableList.Select(Details)] }
        );

    private static void SendDetailsAgain(string language) => SendDetails();

    private static DetailsInfo Details(IapData product) =>
        new()
        {
            productId = product.sku,
            price = Math.Round(product.usd_price, 2),
            currencyPrice = LanguageController.Instance.Dollars(Math.Round(product.usd_price, 2)),
            currencyCode = "USD",
            productType = nameof(E_ProductType.inapp),
        };

    /// <summary>The product's name in the player's language, as a store lists its products.</summary>
    internal static string NameOf(IapData product) =>
        LanguageController.Instance.Find("product." + product.sku) ?? product.prodName;

    private static void Offer(string sku, E_ProductType type)
    {
        if (Catalogue.Where(product => product.sku == sku) is not { } product)
        {
            Answer(new() { responseCode = Unavailable, responseDescribe = "No such product" });
            return;
        }
        var dialog = new SystemDialog("PurchaseDialog", Cancel);
        dialog.Part<TextLabel>("productName").Text = NameOf(product);
        dialog.Part<TextLabel>("listPrice").Text = Details(product).currencyPrice;
        dialog.CloseOn("cancelBtn", Cancel);
        dialog.CloseOn(
            "buyBtn",
            () =>
                Answer(
                    new()
                    {
                        productId = sku,
                        purchaseOrderId = $"{Guid.NewGuid():N}",
                        purchaseToken = $"{Guid.NewGuid():N}",
                        purchaseState = Purchased,
                        purchaseTime = Runtime.Current.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
                        isAutoRenewing = type == E_ProductType.subs,
                    }
                )
        );
    }

    private static void Cancel() => Answer(new() { responseCode = Cancelled, responseDescribe = "Cancelled" });

    private static void Answer(PurchaseInfo outcome) =>
        DesktopSdk.Send(nameof(IAPUACommunication.PurchaseCallBack), outcome);
}
