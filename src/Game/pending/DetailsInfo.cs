/*
 * Carries a product's price as a number and as text, set separately.
 */
namespace SDK;

public class DetailsInfo
{
    public string productId = "";
    public double price;
    public string currencyPrice = "";
    public string currencyCode = "";
}
