/*
 * Keeps dropped props in a list and PropItems by number, independently.
 */
namespace FrameWork.Battle;

public class BattlePropsCtrl
{
    public List<SceneObject> dropProps = [];

    public void ShowIcon(bool showKey) { }

    public Dictionary<int, PropItem> propsList = [];
}
