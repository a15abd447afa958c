/*
 * Searches the C# files under src/Game for names that follow BehaviorName and reports those with
 * no matching tree asset. It reads source text, not compiled code, so a mention in a comment or a
 * string counts too. The name None is let through.
 */
using System.Text.RegularExpressions;
using Windage.Engine.Behaviours;
using Windage.Engine.Content;

namespace Windage.Dev.Checks;

/// <summary>Every tree that the game's code switches to by name has an asset: a missing one leaves its AI standing.</summary>
public sealed partial class BehaviourTreeNameCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        // Only the file name is kept, so a tree's folder does not matter, but its case does.
        var trees = Assets.List<BehaviourTreeAsset>().Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(check.Root, "src", "Game");
        foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(path);
            foreach (Match named in Named().Matches(code))
                if (named.Groups[1].Value is var tree and not "None" && !trees.Contains(tree))
                    check.Report(
                        new SourceLine(
                            Path.GetRelativePath(check.Root, path),
                            code.AsSpan(0, named.Index).Count('\n') + 1
                        ),
                        $"there is no behaviour tree '{tree}' in content/Behaviors"
                    );
        }
    }

    [GeneratedRegex(@"\bBehaviorName\.(\w+)")]
    private static partial Regex Named();
}
