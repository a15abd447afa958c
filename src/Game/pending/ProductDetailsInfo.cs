/*
 * Wraps a list of details that starts empty, not null.
 */
namespace SDK;

public class ProductDetailsInfo
{
    public List<DetailsInfo> detailsInfo = [];
}
