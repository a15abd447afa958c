/*
 * Exposes a head transform that stays null until assigned, despite its type.
 */
namespace FrameWork;

public class AIView : Component
{
    public Transform HeadPoint = null!;
}
