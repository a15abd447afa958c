using Windage.Dev.Checks;
using Windage.Engine.Content;

namespace Windage.Game.Tests.Tools;

public sealed class ContentCheckTests
{
    public sealed class Leaflet : Component
    {
        [TextKey]
        public string Heading = "";

        [AssetPath(typeof(Template), "Props/")]
        public string[] Props = [];
    }

    [Fact]
    public void One_run_reports_every_mistake_once_with_its_line() =>
        Scenario.RunBare(_ =>
        {
            var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
            index.AddText("Palettes/a.yaml", "rust: '#a04020'");
            index.AddText("Palettes/b.yaml", "\nrust: '#000000'");
            index.AddText("Props/Box.yaml", "scael: 2\nat: [1, 2]");
            index.AddText("Props/Crate.yaml", "use: Box");
            index.AddText("Props/Note.yaml", "Leaflet:\n  heading: note.title\n  props: [Box, Barrel]");
            index.AddText("Rules/odd.level.yaml", "a: 1\n b: 2");

            var problems = CheckContext.Run([]);

            Assert.Equal(
                [
                    "Palettes/b.yaml:2",
                    "Props/Box.yaml:1",
                    "Props/Box.yaml:2",
                    "Props/Note.yaml:3",
                    "Rules/odd.level.yaml:2",
                ],
                problems.Select(problem => problem.Where.ToString())
            );
            Assert.Contains(("note.title", new SourceLine("Props/Note.yaml", 2)), Runtime.Get<TextMentions>().All);
        });
}
