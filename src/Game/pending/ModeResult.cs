/*
 * Pairs a reason with an entry colour; a new instance reads Damage and Green.
 */
namespace FrameWork.Chapter;

public class ModeResult
{
    public ModeResultType modeResultType;
    public ModeEnterType type;
}
