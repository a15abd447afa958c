namespace FrameWork;

/// <summary>Where the player is.</summary>
public enum GameStation
{
    UI,
    Loading,
    Battle,
}
