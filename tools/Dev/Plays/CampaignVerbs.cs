namespace Windage.Dev.Plays;

/// <summary>Moves a save through the campaign without playing its battles.</summary>
public static class CampaignVerbs
{
    /// <summary>
    /// Books wins of the main missions and bosses of the chapters up to this one, which opens the next, and pays the
    /// gold of each first win as the battles would have paid it.
    /// </summary>
    [PlayVerb]
    public static void PassChapter(Play play, int index)
    {
        var chapters = FrameWork.Chapter.ChapterController.Instance.chapters.Count(chapter => chapter.made);
        if (index < 1 || index > chapters)
            throw play.Game.Failure($"expected INDEX to be from 1 to {chapters}; found {index}");
        for (var chapter = 1; chapter <= index; chapter++)
            play.Game.PassChapter(chapter, pays: true);
    }
}
