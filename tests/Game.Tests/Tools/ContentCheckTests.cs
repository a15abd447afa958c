/*
 * Runs the content checks over small sets of YAML assets built in memory, and compares the
 * problems with exact places. Each test gives the store of a bare scenario a fresh index, fills
 * it, and calls CheckContext.Run, either with the button check or with no extra check. The
 * components declared here are what the YAML names: their fields decide what gets bound, and their
 * code decides whether a button has a listener.
 */
using FrameWork;
using Windage.Dev.Checks;
using Windage.Engine.Content;

namespace Windage.Game.Tests.Tools;

/// <summary>
/// The component types are public and nested here, and the YAML uses their bare names, so renaming
/// one or its fields means changing the texts below too.
/// </summary>
public sealed class ContentCheckTests
{
    public sealed class Leaflet : Component
    {
        /// <summary>
        /// The key is noted as a mention of a text rather than judged here; the last assertion
        /// looks for it.
        /// </summary>
        [TextKey]
        public string Heading = "";

        /// <summary>
        /// Names are looked up under the prefix, so "Box" means Props/Box.yaml, while "Barrel" has
        /// no asset and is a mistake.
        /// </summary>
        [AssetPath(typeof(Template), "Props/")]
        public string[] Props = [];
    }

    public sealed class Shelf : Component
    {
        /// <summary>
        /// With no binding written in the YAML, a field takes the child of its own name, as in
        /// UI/Shop.yaml.
        /// </summary>
        public UIBtnBase buyBtn = null!;
        public SceneObject rows = null!;

        // Handing the button to a helper that wires it counts as wiring it.
        protected override void Created() => Wire(buyBtn);

        private static void Wire(UIBtnBase button) => button.AddListener(() => { });
    }

    // Binds its button and shows or hides it, but never gives it a listener.
    public sealed class Ledger : Component
    {
        public UIBtnBase buyBtn = null!;
        public UIBtnBase[] tabs = [];

        protected override void Created()
        {
            // Using the button in some other way must not pass for giving it a listener.
            buyBtn.Owner.SetActive(false);
            // The listener given to the loop's variable counts for each button bound in the array,
            // so 'first' and 'second' are not reported.
            foreach (var tab in tabs)
                tab.AddListener(() => { });
        }
    }

    [Fact]
    public void A_button_that_nothing_binds_is_reported_where_its_window_makes_it() =>
        Scenario.RunBare(_ =>
        {
            // The fresh index holds only what is added here, so none of the game's own windows can
            // add to the list.
            var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
            index.AddText("Kit/Button.yaml", "UIBtnBase:");
            index.AddText("Kit/Dialog.yaml", "children:\n  frame:\n    slot: true\n  keptBtn: { use: Button }");
            index.AddText(
                "UI/Shop.yaml",
                """
                use: Kit/Dialog
                Shelf:
                children:
                  buyBtn: { use: Kit/Button }
                  helpBtn: { use: Kit/Button }
                  rows: { children: { first: { use: Kit/Button } } }
                  picture: { AlphaGroup: { blocksPointer: false }, children: { face: { use: Kit/Button } } }
                """
            );
            // The same inherited keptBtn is bound here and so is not reported, whereas
            // UI/Shop.yaml leaves it unbound and is blamed at its "use" line.
            index.AddText("UI/Kept.yaml", "use: Kit/Dialog\nShelf: { buyBtn: keptBtn, rows: keptBtn }\n");
            // A piece that windows use is judged in them; the root of one that is a button is judged by its maker.
            index.AddText("UI/Row.yaml", "UIBtnBase:\nchildren:\n  more: { use: Kit/Button }");
            // Both buttons of the row are bound from here, the inner one by its path row/more.
            index.AddText("UI/Rows.yaml", "Shelf: { buyBtn: row, rows: row/more }\nchildren:\n  row: { use: UI/Row }");
            index.AddText(
                "UI/Ledger.yaml",
                "Ledger: { tabs: [first, second] }\nchildren:\n  buyBtn: { use: Kit/Button }\n  first: { use: Kit/Button }\n  second: { use: Kit/Button }\n  shown: { use: Kit/Button, UIBtnBase: { isInteractable: false } }"
            );

            // Left out as well are the button below the bound 'rows', the one in a group that lets
            // the pointer through, and 'shown', which is not interactable.
            Assert.Equal(
                [
                    "UI/Ledger.yaml:3: the button 'buyBtn' does nothing: no code gives 'Ledger.buyBtn' a listener",
                    "UI/Shop.yaml:1: the button 'keptBtn' does nothing: no field binds it (it is made at Kit/Dialog.yaml:4)",
                    "UI/Shop.yaml:5: the button 'helpBtn' does nothing: no field binds it",
                ],
                CheckContext.Run([new ButtonCheck()]).Select(problem => problem.ToString())
            );
        });

    [Fact]
    public void One_run_reports_every_mistake_once_with_its_line() =>
        Scenario.RunBare(_ =>
        {
            // The mistakes differ in kind: a colour defined twice, an unknown key, a value of the
            // wrong shape, a missing asset and broken indentation.
            var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
            index.AddText("Palettes/a.yaml", "rust: '#a04020'");
            index.AddText("Palettes/b.yaml", "\nrust: '#000000'");
            index.AddText("Props/Box.yaml", "scael: 2\nat: [1, 2]");
            index.AddText("Props/Crate.yaml", "use: Box");
            index.AddText("Props/Note.yaml", "Leaflet:\n  heading: note.title\n  props: [Box, Barrel]");
            index.AddText("Rules/odd.level.yaml", "a: 1\n b: 2");

            // With no extra checks passed, these problems come from reading the assets alone.
            // Crate uses Box, yet Box's two mistakes must appear once, at Box.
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
