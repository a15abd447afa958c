/*
 * Static RemoveAI takes an AI and leaves it untouched.
 */
namespace FrameWork;

public class InitGlobalNpc
{
    public static void RemoveAI(AIBase ai) { }
}
