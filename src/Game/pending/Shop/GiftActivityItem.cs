/*
 * Carries a purchase mode as text, initialised so it is not null.
 */
namespace FrameWork;

public class GiftActivityItem
{
    public string purchaseMode = "";
}
