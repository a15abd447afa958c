/*
 * Compiles the levels, writes a JSON file for each one that succeeded, and then throws if there
 * were problems. Inputs names what the result depends on, including the C# files of enums that are
 * written as numbers.
 */
using FrameWork;
using FrameWork.Levels;

namespace Windage.Packer.Levels;

/// <summary>Packs content/Levels into the JSON files that missions load.</summary>
public sealed class LevelPackStep : IPackStep
{
    // The files hold these as numbers.
    private static readonly Type[] NumberedElsewhere =
    [
        typeof(AISubType),
        typeof(AIModelID),
        typeof(BehaviorName),
        typeof(PropsName),
        typeof(WinName),
        typeof(AudioName),
        typeof(TaskID),
        typeof(ActionName),
    ];

    public IEnumerable<string> Inputs
    {
        get
        {
            var game = Path.Combine(ContentFolders.Find().Source, "../src/Game");
            // An enum is found by its file's name, so a type listed above has to live in a file
            // named after it to count as an input.
            var enums = Directory
                .EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
                .Where(file => NumberedElsewhere.Any(type => type.Name == Path.GetFileNameWithoutExtension(file)));
            return
            [
                "content/Levels",
                "content/Scene",
                "content/Tables",
                "content/Config/BotProperty",
                "content/Palettes",
                "src/Game/world/Levels",
                "src/Game/world/Scenery",
                .. enums,
            ];
        }
    }

    public void Run(PackContext context)
    {
        List<ContentProblem> problems = [];
        foreach (var level in new LevelLibrary().CompileAll(problems))
            context.Write(LevelInfo.PathOf(level.Info.ID), LevelJson.Write(level.Info));
        // Thrown after the good levels are written. Distinct matters because levels that share a
        // role can report the same mistake.
        if (problems.Count > 0)
            throw new ContentException([.. problems.Distinct()]);
    }
}
