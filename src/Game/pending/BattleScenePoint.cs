/*
 * Lists scene points; the array starts empty, so loops need no null check.
 */
namespace FrameWork.Battle;

public class BattleScenePoint
{
    public Transform[] points = [];
}
