/*
 * Goes through the guides in the guide folder and reports ids used twice and names that lead
 * nowhere. Run gathers the text keys once, then parses the guides one by one; Mistakes looks at
 * each node's text keys and then at its hint or widget, for which Exists searches the window. A
 * guide that cannot be parsed is reported with the parser's message, and the loop goes on to the
 * next.
 */
using FrameWork;
using FrameWork.GameGuide;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>Every guide can be read, has an id of its own, and names texts, hints and widgets that exist.</summary>
public sealed class GuideCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        // Shared by all guides of the run: of two with the same id, the one read later is
        // reported.
        HashSet<int> ids = [];
        var texts = TextSheets.Read().Select(text => text.Key).ToHashSet();
        foreach (var path in Assets.List<TextAsset>(GuideSystem.Folder))
        {
            var where = Assets.Index.Find(path)!.Where;
            try
            {
                var guide = new GameGuide(Assets.Load<TextAsset>(path).Text);
                if (!ids.Add(guide.id))
                    check.Report(where, $"another guide has the id {guide.id}");
                foreach (var mistake in guide.guideNodes.SelectMany(node => Mistakes(node, texts)))
                    check.Report(where, mistake);
            }
            catch (InvalidDataException mistake)
            {
                check.Report(where, mistake.Message);
            }
        }
    }

    private static IEnumerable<string> Mistakes(GuideNode node, HashSet<string> texts)
    {
        // A click node's label counts only when its arrow is shown.
        string[] keys = node switch
        {
            GuideNodeDialog dialog => [dialog.config.str1, dialog.config.str2],
            HintGuideNode or GuideNodeNewbieNextLevel or GuideNodeNewbieOpenShop => [],
            GuideNodeNewbieFire bow => [bow.step01Label, bow.step02Label, bow.step03Label],
            GuideNodeUIClick { config.needArrow: true } click => [click.config.label],
            _ => [],
        };
        foreach (var key in keys.Where(key => !texts.Contains(key)))
            yield return $"there is no text '{key}'";
        if (node is HintGuideNode hint)
        {
            if (!Assets.Exists<Template>(HintGuideNode.prefabPath + hint.prefabName))
                yield return $"there is no hint '{hint.prefabName}'";
        }
        else if (node is GuideNodeUIClick { config: var target } && !Exists(target))
            yield return $"there is no widget '{target.hierarchyPath}'";
    }

    // The map makes its tiles as it opens, and names them after their modes.
    private static bool Exists(UIClickNodeConfig target)
    {
        // Only the path's last part is compared: for "A/B/Close", a node named "Close" anywhere in
        // the window will do.
        var name = target.hierarchyPath.Split('/')[^1];
        var window = Assets.Find<Template>(target.isTopMain ? "Scene/UIScene/Canvas" : UIModel.Folder + target.ui);
        return Enum.TryParse<ModeType>(name, out _)
            || window?.Root.Descendants().Exists(node => node.Name == name) == true;
    }
}
