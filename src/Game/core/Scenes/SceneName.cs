namespace FrameWork;

/// <summary>The game's scenes. Each lives at "Scene/Name/Name"; level files store the numbers.</summary>
public enum SceneName
{
    UIScene = 0,
    SceneKO = 9,
    PVP1 = 21,
    PVP1_bangwan = 23,
    Gamble = 30,
    Chapter_hell = 39,
    Chapter_heaven = 40,
    Chicago = 58,
    NewYork = 59,
    Los_Angeles = 60,
    Las_Vegas = 61,
    Miami = 62,
    PVP_NewYork = 63,
    SanFrancisco = 64,
    Washington = 65,
    PVP_Desert = 66,
    PVP_Roofs = 67,
    PVP_Ridge = 68,
    Frostgate = 69,
    Hunt = 10001,
    Hunt_1 = 10002,
    Hunt_2 = 10003,
}
