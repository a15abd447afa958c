/*
 * Plain data on one AI, with isKey false until set.
 */
namespace FrameWork;

public class AIInfo
{
    public bool isKey;
    public AIType aiType;
}
