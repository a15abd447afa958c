/*
 * Has one member, none, which is also the default value.
 */
namespace FrameWork;

public enum CheakPassRewardType
{
    none,
}
