/*
 * Separates in-app products from subscriptions; inapp is the default.
 */
namespace SDK;

public enum E_ProductType
{
    inapp,
    subs,
}
