/*
 * Stations passed to UIController.SwichUIGameStation; UI is zero and therefore the default value.
 */
namespace FrameWork.Battle;

public enum GameStation
{
    UI,
    Loading,
    Battle,
}
