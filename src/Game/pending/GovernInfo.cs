/*
 * Wraps one PlayerGovernState, which starts at that type's default value.
 */
namespace FrameWork.Chapter;

public class GovernInfo
{
    public PlayerGovernState playerGovernState;
}
