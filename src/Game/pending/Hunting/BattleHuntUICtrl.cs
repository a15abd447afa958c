/*
 * Battle control taking drag input: a Vector3 while dragging, a Vector2 on release.
 */
namespace FrameWork.Battle;

public class BattleHuntUICtrl : IBattleCtrl
{
    public void ScrollDrag(Vector3 drag) { }

    public void ScrollDragUp(Vector2 delta) { }
}
