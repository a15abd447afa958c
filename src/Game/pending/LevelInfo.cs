/*
 * Holds an unsigned ID that stays zero until assigned.
 */
namespace FrameWork;

public class LevelInfo
{
    public uint ID;
}
