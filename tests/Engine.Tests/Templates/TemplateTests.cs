/*
 * Checks the way of a template from YAML text to scene objects: the text is indexed under a path
 * or parsed directly, expanded into a tree of nodes (Root), turned into a plan by Prepare, and
 * copied into the scene by Instantiate. The constructor gives every test an index holding a
 * palette and Kit/Frame, on which most of the larger templates build, and tests add further files
 * before they load them. Results are read back from TestSign and TestBoard components on the
 * copies, and mistakes from the message of the ContentException.
 */
using System.Runtime.CompilerServices;
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

public sealed class TemplateTests : EngineTest
{
    public TemplateTests()
    {
        var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
        index.AddText("Palettes/test.yaml", "amber: '#ff8000'");
        // The title's size comes from big, which is worked out from size: 40 by default, 30 when a
        // user passes 15. With icon left null the icon node is dropped. Children given by a user
        // land in body, the slot, unless they ask for another node with 'in'.
        index.AddText(
            "Kit/Frame.yaml",
            """
            params: { caption: Untitled, size: 20, big: $(size * 2), icon: ~ }
            children:
              title: { sign: { text: $caption, size: $big } }
              icon: { if: $icon, sign: Icons/$icon }
              body: { slot: true }
              footer:
            """
        );
    }

    [Fact]
    public void A_template_builds_on_another_through_parameters_slot_and_overrides()
    {
        // Parameters come in both ways here, caption as a plain key and size under 'with'. The
        // repeat counts $n from 1 for the names and $i from 0 for the places, so the second row is
        // row2 at height 1 * -2 + 1 = -1; $$ writes a plain dollar sign.
        var made = Template
            .Parse(
                """
                use: Kit/Frame
                caption: Pause
                with: { size: 15 }
                layer: UI
                set:
                  title: { sign: { tint: amber/50 }, active: false }
                children:
                  row$n: { repeat: [a, b], sign: $item costs $$5, at: [0, $(i * -2 + 1), 0] }
                  ok: { in: footer }
                """,
                "Pause"
            )
            .Instantiate();

        // The names come parent first, so this one line shows that the icon is gone, the rows sit
        // in body and ok sits in footer.
        Assert.Equal(
            "Pause(Clone) title body row1 row2 footer ok",
            string.Join(' ', made.Transform.SelfAndDescendants().Select(node => node.Name))
        );
        var title = made.Transform.Find("title")!.Get<TestSign>()!;
        Assert.Equal(
            ("Pause", 30, Color.FromRgb(0xff8000).WithAlpha(0.5f), false),
            (title.Text, title.Size, title.Tint, title.Owner.IsActive)
        );
        // Only the root names a layer, so a row on the UI layer shows that it is handed down.
        var row = made.Transform.Find("body/row2")!;
        Assert.Equal(("b costs $5", -1f, Layers.UI), (row.Get<TestSign>()!.Text, row.LocalPosition.Y, row.Owner.Layer));
    }

    // The start reads a scene's files ahead, while the loaders are still being found.
    [Fact]
    public void A_scene_read_ahead_builds_as_it_would_and_leaves_a_mistake_in_a_used_file_for_its_loading_to_report()
    {
        Assets.Index.AddText("Scenes/Card.yaml", "use: Kit/Frame\ncaption: card");
        // The used path is known only once $kind has its value, and Card is then found beside
        // Lobby in Scenes.
        Assets.Index.AddText("Scenes/Lobby.yaml", "params: { kind: Card }\nchildren: { card: { use: $kind } }");
        Assets.Index.AddText("Scenes/Broken.yaml", "children: { card: { use: Card }, odd: { use: Bad } }");
        Assets.Index.AddText("Bad.yaml", "name: a\nname: b");

        // Reading ahead must not throw, even though Scenes/Broken leads to Bad.yaml with its
        // repeated key; that mistake has to surface from Instantiate below.
        TemplateFiles.ReadAhead("Scenes/Lobby");
        TemplateFiles.ReadAhead("Scenes/Broken");

        var title = Assets.Instantiate("Scenes/Lobby").Transform.Find("card/title")!.Get<TestSign>()!;
        Assert.Equal("card", title.Text);
        Assert.Contains(
            "Bad.yaml:2: the key 'name' is given twice",
            Assert.Throws<ContentException>(() => Assets.Instantiate("Scenes/Broken")).Message
        );
    }

    [Fact]
    public void A_slot_inside_a_used_child_does_not_catch_the_outer_children()
    {
        Assets.Index.AddText("Panel.yaml", "children: { inner: { use: Kit/Frame } }");

        // The path 'extra' starts at the root, so it is found only if the child was put there;
        // caught by Kit/Frame's slot, it would be at inner/body/extra.
        Assert.NotNull(Template.Parse("{ use: Panel, children: { extra: } }").Instantiate().Transform.Find("extra"));
    }

    [Fact]
    public void References_are_bound_before_creation_and_prefer_the_templates_own_nodes()
    {
        var board = MakeBoard();

        // Two nodes are called title: Kit/Frame's, which reads Untitled, and the board's own in
        // the slot, which reads mine. The field m_title must take the second, and already hold it
        // when Created runs.
        Assert.Equal("mine", board.TitleWhenCreated);
        Assert.Equal(["0", "1"], board.rows.Select(row => row.Text));
        // The template has no node for anchor, and as the field is nullable it stays null; the
        // same gap in the non-nullable m_title is an error.
        Assert.Null(board.anchor);
        Assert.Equal("footer", board.pins[0].Target!.Name);
        Assert.NotSame(board.pins[0], MakeBoard().pins[0]);
    }

    [Fact]
    public void A_copy_remaps_inner_references_and_shares_outer_ones()
    {
        var board = MakeBoard();
        (board.anchor, board.model, board.clicks) = (new SceneObject().Transform, new TestPin(), 3);
        board.m_title.Text = "changed";

        var copy = board.Instantiate(board.Transform);

        // The changed text reaches the copy before its Created runs, since that is when
        // TitleWhenCreated is read.
        Assert.Equal("changed", copy.TitleWhenCreated);
        Assert.All(
            [copy.m_title.Transform, copy.rows[1].Transform, copy.pins[0].Target!.Transform],
            node => Assert.True(node.IsWithin(copy.Transform))
        );
        // Remapping must touch the copy alone: the source's pin still points at the source's own
        // footer.
        Assert.False(board.pins[0].Target!.Transform.IsWithin(copy.Transform));
        Assert.Equal((board.anchor, board.model, 0, 2), (copy.anchor, copy.model, copy.clicks, copy.pins[0].Count));
    }

    /// <summary>
    /// Apart from the malformed text, the mistakes sit on the second line, so a report that merely
    /// named the start of the file would fail. An unbound field is reported at the key of its
    /// component.
    /// </summary>
    [Theory]
    [InlineData("TestSign:\n  sise: 3", "Bad.yaml:2: unknown TestSign field 'sise'; did you mean 'Size'?")]
    [InlineData("name: a\nTestSing:", "Bad.yaml:2: unknown component or key 'TestSing'; did you mean 'TestSign'?")]
    [InlineData("sign:\n  day: Mondy", "Bad.yaml:2: unknown DayOfWeek 'Mondy'")]
    [InlineData("sign:\n  size: 1.5", "Bad.yaml:2: expected a whole number")]
    [InlineData("sign:\n  tint: ambre", "Bad.yaml:2: unknown colour 'ambre'")]
    [InlineData("sign:\n  spawns: Nowhere", "Bad.yaml:2: there is no Template 'Nowhere'")]
    [InlineData("name: a\nTestBoard:", "Bad.yaml:2: TestBoard.m_title is unbound")]
    [InlineData("name: a\nTestSpawner:", "Bad.yaml:2: TestSpawner.prefab is unbound")]
    [InlineData("name: a\nuse: Kit/Nothing", "Bad.yaml:2: there is no template 'Kit/Nothing'")]
    [InlineData("use: Kit/Frame\nwith: { captoin: a }", "Bad.yaml:2: unknown parameter 'captoin'")]
    [InlineData("use: Kit/Frame\nset: { titel: {} }", "Bad.yaml:2: unknown node 'titel'")]
    [InlineData("name: a\nsign: $nobody", "Bad.yaml:2: unknown parameter 'nobody'")]
    [InlineData("children:\n  a: { use: Bad }", "Bad.yaml:2: templates use each other in a cycle: Bad -> Bad")]
    [InlineData("name: a\nat: [1, 2", "malformed YAML")]
    [InlineData("name: a\nname: b", "Bad.yaml:2: the key 'name' is given twice")]
    [InlineData(
        "children:\n  a: { bottom: 58, inset: [24, 0], height: 2 }",
        "Bad.yaml:2: an inset named after the edge"
    )]
    public void A_mistake_is_reported_with_its_file_and_line(string yaml, string expected)
    {
        Assets.Index.AddText("Bad.yaml", yaml);

        Assert.Contains(expected, Assert.Throws<ContentException>(() => Assets.Instantiate("Bad")).Message);
        // A template that fails must leave no half-built objects behind, not even inactive ones.
        Assert.Empty(Scenes.Objects(includeInactive: true));
    }

    /// <summary>
    /// Null counts as false, and || gives back the operand itself rather than true, so (none ||
    /// look) is loud. A bare $look ends at the dot, which leaves .title as plain text, whereas
    /// inside $( ) a dot reaches into a map. Cosine takes degrees.
    /// </summary>
    [Theory]
    [InlineData("$(1 + 2 * 3 - -1)", "8")]
    [InlineData("$(max(size.x, size[1]) / 8)", "0.5")]
    [InlineData("$(looks[look].fill)", "red")]
    [InlineData("$(if(look == 'loud' && !none, 'yes', 'no'))", "yes")]
    [InlineData("$(none || look).title", "loud.title")]
    [InlineData("$look.title", "loud.title")]
    [InlineData("$(cos(90))", "0")]
    public void Expressions_compute_with_parameters(string expression, string expected)
    {
        // With two dollar signs before the raw string only double braces insert a value, so the
        // single braces remain YAML.
        var template = Template.Parse(
            $$"""
            params: { size: [3, 4], look: loud, none: ~, looks: { loud: { fill: red } } }
            sign: "{{expression}}"
            """
        );

        Assert.Equal(expected, template.Instantiate<TestSign>().Text);
    }

    [Fact]
    public void Sets_and_defined_templates_have_paths_of_their_own()
    {
        // The set's file name plays no part in the paths: its entries are Effect/Spark and
        // Effect/Ember. Ash is defined inside Ember and is reached only through it, as
        // Effect/Ember#Ash, so the listing leaves it out.
        Assets.Index.AddText(
            "Effect/small.set.yaml",
            "# Sparks\nSpark:\n  params: { text: hot }\n  sign: $text\nEmber: { use: Spark, define: { Ash: { sign: cold } } }"
        );

        Assert.Equal(["Effect/Ember", "Effect/Spark"], Assets.List<Template>("effect"));
        // Lookup ignores case, takes a backslash for a slash and drops the .prefab ending.
        Assert.Equal("hot", Assets.Instantiate(@"effect\EMBER.prefab").Require<TestSign>().Text);
        Assert.Equal("cold", Assets.Instantiate("Effect/Ember#Ash").Require<TestSign>().Text);
        // With fills in the parameter, so warm replaces the default hot.
        Assert.Equal(
            "warm",
            Assets
                .Load<Template>("Effect/Spark")
                .With(YamlValue.Parse("text: warm", "test").AsMap())
                .Instantiate<TestSign>()
                .Text
        );
        // The path exists but holds a template, so asking for another type finds nothing rather
        // than failing.
        Assert.Null(Assets.Find<TextAsset>("Effect/Spark"));
    }

    [Fact]
    public void Asynchronous_loads_end_on_a_later_frame_even_when_nothing_is_there()
    {
        var (present, absent, scene) = (
            Assets.LoadAsync<Template>("Kit/Frame"),
            Assets.LoadAsync<Template>("../Kit/Frame"),
            SceneLoader.LoadAsync("Kit/Frame")
        );
        var calls = 0;
        absent.Completed += _ => calls++;
        // Nothing may be done before a frame has passed, not even the load that has nothing to
        // find; otherwise a caller could miss Completed by subscribing after the call.
        Assert.False(present.IsDone || absent.IsDone || scene.IsDone);

        Step();
        present.Release();
        Assets.ReleaseUnused();

        // A missing asset ends its load normally: Completed is raised once and Asset is null, with
        // no exception.
        Assert.Equal((1, null), (calls, absent.Asset));
        Assert.Same(present.Asset, Assets.Load<Template>("Kit/Frame"));
        // The scene takes its name from the last part of its path, Frame. Loading it this way
        // leaves the permanent scene the active one.
        Assert.Same(scene.Scene, Scenes.Find("Frame/title")!.Scene);
        Assert.Same(Scenes.Permanent, Scenes.Active);
    }

    [Fact]
    public void Templates_prepared_on_workers_at_once_share_one_plan_with_those_their_fields_name()
    {
        Assets.Index.AddText("Spark.yaml", "use: Kit/Frame\ncaption: hot");
        Assets.Index.AddText("Torch.yaml", "use: Kit/Frame\nchildren: { flame: { sign: { spawns: Spark } } }");
        var torch = Assets.Load<Template>("Torch");

        // Eight threads prepare the same template together. Parallel.For returns once they have
        // all ended and rethrows what any of them threw, so the checks below see the finished
        // state.
        Parallel.For(0, 8, _ => Assets.Find<Template>("Torch")!.Prepare());

        var spark = Assets.Load<Template>("Spark");
        // Only Torch was asked for; Spark is prepared as well because the flame's spawns field
        // names it.
        Assert.True(torch.IsPrepared && spark.IsPrepared);
        Assert.Same(torch.Root, Assets.Find<Template>("Torch")!.Root);
        var flame = torch.Instantiate().Transform.Find("body/flame")!.Get<TestSign>()!;
        Assert.Same(spark, flame.Spawns);
        Assert.Equal("hot", spark.Instantiate().Transform.Find("title")!.Get<TestSign>()!.Text);
    }

    // A window's plan is kept for as long as the game runs: the expanded tree, several times its size, must not be.
    [Fact]
    public void A_plan_lets_its_expanded_tree_go_and_builds_the_same_and_the_tree_is_expanded_again_when_asked_for()
    {
        Assets.Index.AddText("Spark.yaml", "use: Kit/Frame\ncaption: hot");
        Assets.Index.AddText(
            "Torch.yaml",
            """
            use: Kit/Frame
            layer: UI
            TestBoard: { pins: [[footer, 2]] }
            children: { flame: { sign: { spawns: Spark, enabled: false }, active: false } }
            """
        );
        var torch = Assets.Load<Template>("Torch");
        var plans = 0;

        // The first Prepare and the reading of Root happen in a method of their own, and only a
        // weak reference comes back, so no local here keeps the tree alive.
        var tree = PreparedTree(torch, () => plans++);
        torch.Prepare(() => plans++);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The template itself is still used below, so a dead reference proves that it no longer
        // holds its tree. This has to be checked before Root is read again, which expands a new
        // one.
        Assert.False(tree.IsAlive);
        Assert.Equal(2, plans);
        var made = torch.Instantiate();
        var flame = made.Transform.Find("body/flame")!;
        // The two switches are separate: active belongs to the node and enabled to the component,
        // and the plan must keep both. Torch gives no caption, so the title falls back to
        // Untitled.
        Assert.Equal(
            (false, false, Layers.UI, "Untitled"),
            (
                flame.Owner.IsActive,
                flame.Get<TestSign>()!.IsEnabled,
                flame.Owner.Layer,
                made.Transform.Find("title")!.Get<TestSign>()!.Text
            )
        );
        Assert.Same(Assets.Load<Template>("Spark"), flame.Get<TestSign>()!.Spawns);
        var board = made.Get<TestBoard>()!;
        Assert.Equal(("footer", 2), (board.pins[0].Target!.Name, board.pins[0].Count));
        // A copy's root has (Clone) added to its name, so the expanded tree's root name is changed
        // to match before the two are compared.
        Assert.Equal(
            string.Join(' ', made.Transform.SelfAndDescendants().Select(node => node.Name)),
            string.Join(' ', torch.Root.Flatten().Select(node => node.Name)).Replace("Torch", "Torch(Clone)")
        );
        Assert.False(torch.Root.FindAll("flame").Single().IsActive);
    }

    // Apart, so that nothing on this method's stack holds the tree.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PreparedTree(Template template, Action planned)
    {
        template.Prepare(planned);
        return new WeakReference(template.Root);
    }

    [Fact]
    public void Preparing_a_broken_template_leaves_its_mistake_for_the_copy_to_report()
    {
        Assets.Index.AddText("Bad.yaml", "sign:\n  tint: ambre");
        var bad = Assets.Load<Template>("Bad");

        // Preparing a template directly swallows its mistake and leaves it unprepared, so a caller
        // that needs to know must look at IsPrepared or make a copy. SceneLoader.Prepare, by
        // contrast, throws.
        bad.Prepare();

        Assert.False(bad.IsPrepared);
        Assert.Contains("unknown colour 'ambre'", Assert.Throws<ContentException>(() => bad.Instantiate()).Message);
    }

    [Fact]
    public async Task A_scene_prepared_on_another_thread_loads_from_what_was_prepared_and_keeps_its_mistakes()
    {
        await SceneLoader.Prepare("Kit/Frame");
        var prepared = Assets.Load<Template>("Kit/Frame");
        Assert.True(prepared.IsPrepared);

        Assert.Same(SceneLoader.Load("Kit/Frame"), Scenes.Find("Frame/title")!.Scene);
        // Getting the same instance after the scene has loaded shows that the load did not replace
        // the prepared template.
        Assert.Same(prepared, Assets.Load<Template>("Kit/Frame"));

        Assets.Index.AddText("Bad.yaml", "name: a\nsign:\n  tint: ambre");
        var mistake = await Assert.ThrowsAsync<ContentException>(() => SceneLoader.Prepare("Bad"));
        Assert.Contains("Bad.yaml:3: unknown colour 'ambre'", mistake.Message);
    }

    /// <summary>
    /// Builds a board on Kit/Frame whose children go into the slot. The rows field is filled from
    /// the node of that name, whose two unnamed children carry the texts 0 and 1; the pin is
    /// written by position, its target first and then its count. Each call parses the text anew, so
    /// two boards share no template.
    /// </summary>
    private static TestBoard MakeBoard() =>
        Template
            .Parse(
                """
                use: Kit/Frame
                TestBoard: { pins: [[footer, 2]] }
                children:
                  title: { sign: mine }
                  rows:
                    children: [{ repeat: 2, sign: $i }]
                """
            )
            .Instantiate<TestBoard>();

    // What is read of a template without making a copy is what a copy is made with: the placing of a node deep in the
    // tree to the bit (turned, scaled, moved at every level, its layer from the level above), and a value that each copy
    // is given anew.
    [Fact]
    public void A_nodes_placing_and_a_copys_value_read_ahead_are_those_of_a_copy()
    {
        var template = Template.Parse(
            """
            at: [3, 1, -2]
            rot: [0, 33, 0]
            children:
              block:
                layer: 5
                at: [0.7, 12, 40.3]
                rot: [7, 0, 11]
                scale: 1.5
                children:
                  pin: { at: [-1.1, 0.2, 9], rot: [0, -71, 0], sign: { text: pinned, tint: "#ff8000" } }
            """
        );

        // The node is found by its component alone, and pin is the only one with a TestSign. The
        // result is null when no node has the component, as for TestBoard below, so Value would
        // throw there.
        var (world, layer) = template.PlacingForEveryCopy<TestSign>()!.Value;
        var copy = template.Instantiate().Transform.FindDescendant("pin")!;

        // The matrices are compared without tolerance, so the reading ahead must combine moves,
        // turns and scales with the same rounding as the live transforms; a change to one
        // calculation needs the same change in the other.
        Assert.Equal(copy.WorldMatrix, world);
        Assert.Equal((5, 5), (copy.Owner.Layer, layer));
        Assert.Equal("pinned", template.ValueOfACopy<TestSign>(nameof(TestSign.Text)));
        Assert.Null(template.PlacingForEveryCopy<TestBoard>());
    }
}
