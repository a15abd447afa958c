using Windage.Engine.Behaviours;
using Windage.Engine.Content;

namespace Windage.Dev.Checks;

/// <summary>Trees are checked as they load, but a branch only where it is used: an unused one would rot unseen.</summary>
public sealed class BehaviourBranchCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        var used = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            foreach (var path in Assets.List<BehaviourTreeAsset>())
                used.UnionWith(Assets.Load<BehaviourTreeAsset>(path).Branches);
        }
        catch (ContentException)
        {
            // The broken tree has been reported, and may be the one that uses a branch.
            return;
        }
        foreach (var path in Assets.List<BehaviourBranch>().Where(path => !used.Contains(path)))
            check.Report(Assets.Load<BehaviourBranch>(path).File.Where, "no behaviour tree uses this branch");
    }
}
