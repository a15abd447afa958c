/*
 * Reward kinds with explicit values; the default, zero, matches no member.
 */
namespace FrameWork;

public enum RewardType
{
    HeadFrame = 4,
    talent = 8,
}
