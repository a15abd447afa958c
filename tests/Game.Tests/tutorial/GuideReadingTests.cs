/*
 * Checks how a guide's text becomes nodes and triggers, without running the game. The first test
 * reads single nodes through GuideInfoCreator and a whole guide through GameGuide, and shows which
 * oddities are tolerated. The second feeds GameGuide broken texts and expects one kind of
 * exception for them all.
 */
using FrameWork.GameGuide;
using static Windage.Game.Tests.GuideScript;

namespace Windage.Game.Tests;

public class GuideReadingTests
{
    /// <summary>
    /// 'waiting', 11 and '11' all give GuideNodeWaiting, so neither case nor quotes matter. An
    /// empty or unknown name becomes GuideNodeOpenMask, while 'EquipWeapon' and 29 give no node.
    /// </summary>
    [Fact]
    public void Kinds_are_read_by_name_or_number_and_unknown_ones_are_left_out()
    {
        (string Kind, Type? Node)[] cases =
        [
            ("'waiting'", typeof(GuideNodeWaiting)),
            ("11", typeof(GuideNodeWaiting)),
            ("'11'", typeof(GuideNodeWaiting)),
            ("''", typeof(GuideNodeOpenMask)),
            ("'Nonsense'", typeof(GuideNodeOpenMask)),
            ("'EquipWeapon'", null),
            ("29", null),
        ];
        foreach (var (kind, node) in cases)
            Assert.Equal(node, Read($"{{ NodeState: {kind}, describe: '', config: {{}} }}")?.GetType());
        // The word 'TRUE' counts as true in capitals, but the number 1 does not.
        Assert.True(Read("{ NodeState: 0, describe: '', Tranparent: 'TRUE' }")!.Tranparent);
        Assert.False(Read("{ NodeState: 0, describe: '', Tranparent: 1 }")!.Tranparent);

        var guide = new GameGuide(
            Text(
                1,
                Mask,
                "{ guideTriggerType: 'TutorialStart' }, { guideTriggerType: 'battlewin', config: { more: true } }"
            )
        );
        // Assert.Single holds because the 'TutorialStart' trigger is dropped; 'battlewin' is
        // matched despite its lower case and keeps its config.
        Assert.True(Assert.IsType<GuideTriggerBattleWin>(Assert.Single(guide.guideTriggers)).config.more);

        static GuideNode? Read(string json) => GuideInfoCreator.Instance.GuideNodeCreate(GuideEntry.Parse(json));
    }

    [Fact]
    public void Every_mistake_in_a_text_is_of_the_kind_that_start_up_passes_over()
    {
        string[] texts =
        [
            "",
            "[]",
            "{ id: 1 }",
            Text(1, ""),
            Text(1, "3"),
            Text(1, "{ NodeState: 'PopWindow', config: {} }"),
            Text(1, Node("Waiting", "{ waitingTime: 'soon' }")),
            Text(1, Node("Waiting", "null")),
            Text(1, Node("UIClickButton", "{ ui: 'Nowhere' }")),
            Text(1, Mask, "{ guideTriggerType: 'BattleStart', config: {} }"),
            Text(1, Mask, "{ guideTriggerType: 'OpenUI' }"),
        ];
        // Assert.Throws takes this exact type and not a derived one, so a parser's own exception
        // leaking out of the constructor would fail here.
        Assert.All(texts, text => Assert.Throws<InvalidDataException>(() => new GameGuide(text)));
    }
}
