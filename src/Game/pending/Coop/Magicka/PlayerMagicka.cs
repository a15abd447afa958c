/*
 * Pairs card data with a time-limit flag; info is never null at creation.
 */
namespace FrameWork;

public class PlayerMagicka
{
    public bool TimeLimit;

    public MagickaData info = new();
}
