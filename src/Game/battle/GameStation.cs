namespace FrameWork.Battle;

/// <summary>Where the player is: in the menus, on the way into a battle, or in one.</summary>
public enum GameStation
{
    UI,
    Loading,
    Battle,
}
