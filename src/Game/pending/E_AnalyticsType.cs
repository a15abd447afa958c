/*
 * Numbers analytics services from 0; appending new ones keeps existing numbers.
 */
namespace SDK;

public enum E_AnalyticsType
{
    GA,
    Firebase,
    Plomet,
    Adjust,
}
