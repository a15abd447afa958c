/*
 * Icon calls keyed by AI, mostly static; RemoveAllIcon needs an instance whereas RemoveAll does
 * not.
 */
namespace FrameWork;

public class NpcIconController
{
    public static void RegistTipIcon(AIBase ai, NPCIconType type, bool showTarget) { }

    public static void RemoveIcon(AIBase ai) { }

    public static void RemoveAll() { }

    public void RemoveAllIcon() { }
}
