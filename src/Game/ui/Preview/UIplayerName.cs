namespace FrameWork;

/// <summary>The figure behind the menus of the story, the arena and co-op.</summary>
public enum UIplayerName
{
    player_UI,
    player_UI_PVP,
    player_UI_GVE,
}
