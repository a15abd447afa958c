namespace FrameWork.Levels;

/// <summary>A node's ambience, by the sound's name: shore, street, street talk, banquet, night, birds.</summary>
public enum EnvironmentMusic
{
    None,
    haibian,
    jiedao,
    jiedaojiaotan,
    Banquet,
    yewan,
    Bird = 7,
}
