namespace FrameWork.Levels;

/// <summary>The story scenes before and after a level. Files may carry it; the game does not play them.</summary>
public sealed class StoryInfo
{
    public bool isStoryOnLevelStart;
    public SceneName storyStartSceneName;
    public int levelStartStoryID;
    public bool isStoryOnLevelEnd;
    public SceneName storyEndSceneName;
    public int levelEndStoryID;
}
