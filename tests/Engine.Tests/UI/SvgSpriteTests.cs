using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;
using Windage.Engine.Content;
using Windage.Engine.Rendering;
using Windage.Engine.Tests.Rendering;
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public sealed class SvgSpriteTests : UITest
{
    // Large enough to be read ahead and drawn in bands; its edges and gradient cross every band.
    private const string Backdrop = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1200">
          <defs><linearGradient id="sky" x2="0" y2="1"><stop stop-color="#123"/><stop offset="1" stop-color="#fa6"/></linearGradient></defs>
          <rect width="2400" height="1200" fill="url(#sky)"/>
          <path d="M0 1200L700 80L1500 900L2400 300V1200z" fill="#345" opacity=".8"/>
          <circle cx="1800" cy="500" r="333" fill="#fe9"/>
        </svg>
        """;

    [Fact]
    public void A_large_picture_read_ahead_and_drawn_in_bands_is_the_picture_drawn_whole()
    {
        var (width, height) = (1008, 512);
        var region = new SvgSprite(Backdrop).Resolve(width, height)!.Value;

        var whole = new Texture(width, height);
        using (var svg = SKSvg.CreateFromSvg(Backdrop))
            UIAtlas.Draw(
                whole,
                SKRectI.Create(width, height),
                canvas =>
                {
                    canvas.Scale(width / svg.Picture!.CullRect.Width, height / svg.Picture.CullRect.Height);
                    canvas.DrawPicture(svg.Picture);
                }
            );

        Assert.Equal((width, height), (region.Texture.Width, region.Texture.Height));
        var differences = region.Texture.Pixels.Zip(whole.Pixels, (a, b) => Math.Abs(a - b)).ToArray();
        // Only the anti-aliased rims may differ, by a shade: the bands place their edges from other origins.
        Assert.True(differences.Average() < 0.05, $"the mean texel is off by {differences.Average()}");
        Assert.True(differences.Count(difference => difference > 2) < differences.Length / 500);
    }

    // Drawn ahead at the size that the paint asks for, the picture is the one that the paint would draw; drawn ahead at
    // another, larger size, the paint must not show that one scaled, but its own.
    [Theory]
    [InlineData(1008, 512)]
    [InlineData(1600, 800)]
    public void A_picture_drawn_ahead_is_shown_only_at_the_size_it_was_drawn_for(int aheadWidth, int aheadHeight)
    {
        var (width, height) = (1008, 512);
        var ahead = new SvgSprite(Backdrop);
        ahead.DrawAhead(aheadWidth, aheadHeight);

        var shown = ahead.Resolve(width, height)!.Value.Texture;
        var drawnThen = new SvgSprite(Backdrop).Resolve(width, height)!.Value.Texture;

        Assert.Equal((width, height), (shown.Width, shown.Height));
        Assert.Equal(drawnThen.Pixels, shown.Pixels);
    }

    // A start shows its backdrop from the copy that an earlier one kept, where the same picture is shown at the same size
    // by the same code; another picture, or the same at another size, is drawn, and kept in its turn. A copy that was
    // damaged is drawn again whole, never shown in part.
    [Theory]
    [InlineData("same", true)]
    [InlineData("another size", false)]
    [InlineData("another picture", false)]
    [InlineData("a damaged copy", false)]
    public void A_kept_copy_stands_in_for_the_drawing_only_of_the_same_picture_at_the_same_size(
        string change,
        bool isTaken
    )
    {
        var folder = new DirectoryInfo(Path.Combine(DataFolder, KeptPictures.FolderName));
        var kept = Runtime.Provide(new KeptPictures(folder.FullName, shipped: null));
        var drawn = new SvgSprite(Backdrop).Resolve(1008, 512)!.Value.Texture.Pixels.ToArray();
        Written(kept);
        var file = Assert.Single(folder.GetFiles());
        // Marked, so that a copy taken shows apart from one drawn.
        var marked = drawn.ToArray();
        marked[4000] ^= 0x55;
        kept.Keep(KeptPictures.NameOf(Backdrop), 1008, 512, marked);
        Written(kept);

        var (markup, width) = (Backdrop, 1008);
        switch (change)
        {
            case "another size":
                width = 1200;
                break;
            case "another picture":
                markup = Backdrop.Replace("#fe9", "#fe8", StringComparison.Ordinal);
                break;
            case "a damaged copy":
                var bytes = File.ReadAllBytes(file.FullName);
                File.WriteAllBytes(file.FullName, bytes[..(bytes.Length * 2 / 3)]);
                break;
        }
        var shown = new SvgSprite(markup).Resolve(width, 512)!.Value.Texture.Pixels.ToArray();
        Written(kept);

        Assert.Equal(isTaken, shown.SequenceEqual(marked));
        if (change is "same" or "a damaged copy")
            Assert.Equal(isTaken ? marked : drawn, shown);
        Assert.Equal(change is "another size" or "another picture" ? 2 : 1, folder.GetFiles().Length);
        Assert.Equal(change == "a damaged copy", Logged.Any(entry => entry.Level == LogLevel.Warning));
    }

    // The copies are written on a worker, which a test waits for before it looks.
    private static void Written(KeptPictures kept) => kept.Writing.Wait();

    // A whole screen's backdrop and a small window's picture of the same place, as the level select and a pop-up show a
    // chapter's skyline.
    private const string Windows = """
        children:
          whole: { size: [2000, 1000], image: { sprite: Test/Backdrop, keepsAspect: false } }
          small: { size: [500, 250], image: { sprite: Test/Backdrop, keepsAspect: false } }
        """;

    [Fact]
    public void A_whole_screens_copy_goes_once_only_a_small_window_shows_the_picture_which_draws_its_own()
    {
        var windows = ShowWindows();
        var whole = WeakCopy(width => width >= 2000);

        windows.Transform.Find("whole")!.Owner.SetActive(false);
        PaintFor(LargePictures.SecondsKept + 1);

        var shown = Assert.Single(LargeCopies());
        Assert.InRange(shown.Width, 500, 500 * 1.5f);
        Assert.InRange(shown.Height, 250, 250 * 1.5f);
        GC.Collect();
        Assert.False(whole.IsAlive, "the whole screen's copy is still held");
    }

    // Turned past and back soon, a chapter's backdrop is still there; later, it is drawn again just as it was.
    [Theory]
    [InlineData(1, true)]
    [InlineData(LargePictures.SecondsKept + 2, false)]
    public void A_picture_looked_away_from_is_there_again_for_a_while_and_then_drawn_anew_the_same(
        double secondsAway,
        bool isSameCopy
    )
    {
        var whole = ShowWindows().Transform.Find("whole")!.Owner;
        whole.Transform.Parent!.Find("small")!.Owner.SetActive(false);
        var first = Assert.Single(LargeCopies());

        whole.SetActive(false);
        PaintFor(secondsAway);
        // The drawing is kept without the document that it was read from, which the collector takes.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        whole.SetActive(true);
        Step();

        var again = Assert.Single(LargeCopies());
        Assert.Equal(isSameCopy, ReferenceEquals(first, again));
        Assert.Equal(first.Pixels, again.Pixels);
    }

    // A window that grows as it opens is drawn larger at each step; the smaller copies it leaves go at once, and it
    // shrinks back without drawing again.
    [Fact]
    public void A_window_that_grows_as_it_opens_holds_one_copy_and_shrinks_back_into_it()
    {
        var whole = ShowWindows().Transform.Find("whole")!;
        whole.Parent!.Find("small")!.Owner.SetActive(false);
        List<WeakReference> outgrown = [];
        // A third of an octave apart, as the raster sizes go.
        foreach (var scale in (float[])[0.5f, 0.63f, 0.8f])
        {
            whole.LocalScale = new(scale, scale, 1);
            Step();
            outgrown.Add(WeakCopy(_ => true));
        }
        whole.LocalScale = Vector3.One;
        Step();
        var grown = Assert.Single(LargeCopies());

        whole.LocalScale = new(0.8f, 0.8f, 1);
        Step();

        Assert.Same(grown, Assert.Single(LargeCopies()));
        GC.Collect();
        Assert.DoesNotContain(outgrown, copy => copy.IsAlive);
    }

    // A cover that hides the menus lets go of the backdrops beneath it, and of their copies on the card, without waiting
    // for their time unseen or for the collector; a picture that the last paint showed keeps its copy.
    [Fact]
    public void The_copies_that_the_last_paint_did_not_draw_go_at_once_with_the_cards_copies()
    {
        var card = new RecordingCard();
        Graphics.Device = card;
        var windows = ShowWindows();
        var whole = LargeCopies().Single(copy => copy.Width >= 2000);
        var small = LargeCopies().Single(copy => copy.Width < 2000);

        windows.Transform.Find("whole")!.Owner.SetActive(false);
        StepSeconds(0.25f);
        UISystem.Current.Paint();
        UISystem.Current.LetGoOfPicturesNotShown();

        Assert.Same(whole, Assert.Single(card.Forgotten));
        Assert.Same(small, Assert.Single(LargeCopies()));
        Assert.Single(card.Forgotten);
    }

    // A board in the world paints a prize, alone or while a window shows the same picture at about its size, as the
    // gallery's skull is. Paints that go on without it, and the cover that lets go of whatever the last paint did not
    // draw, must leave the board its copy: the card keeps only the copy, so a board whose copy went could never be drawn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_in_the_world_keeps_its_copy_however_long_the_paints_go_without_it(bool isInAWindowToo)
    {
        var card = new RecordingCard();
        Graphics.Device = card;
        Runtime.Get<AssetStore>().Index.AddText("Test/Backdrop.svg", Backdrop);
        var window = Show(
            "children: { picture: { size: [512, 256], image: { sprite: Test/Backdrop, keepsAspect: false } } }"
        );
        window.SetActive(isInAWindowToo);
        var shownInWindow = LargeCopies();
        var board = new SceneObject("Board").Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Test/Backdrop") });
        _ = board.Mesh;
        var painted = board.Material!.Texture!;

        window.SetActive(false);
        PaintFor(LargePictures.SecondsKept + 1);
        UISystem.Current.LetGoOfPicturesNotShown();

        Assert.DoesNotContain(painted, card.Forgotten);
        Assert.Equal(isInAWindowToo, shownInWindow.Contains(painted));
    }

    private SceneObject ShowWindows()
    {
        Runtime.Get<AssetStore>().Index.AddText("Test/Backdrop.svg", Backdrop);
        return Show(Windows);
    }

    // The copies that the last paint showed, outside the atlas.
    private static Texture[] LargeCopies() =>
        [
            .. UISystem
                .Current.Paint()
                .Batches.ToArray()
                .Select(batch => batch.Texture)
                .Where(texture => texture != Runtime.Get<UIAtlas>().Texture)
                .Distinct(),
        ];

    // Not inlined, so that no local of the test's own keeps the copy.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakCopy(Func<int, bool> width) =>
        new(LargeCopies().Single(copy => width(copy.Width)));

    private void PaintFor(double seconds)
    {
        for (var painted = 0.0; painted < seconds; painted += 0.25)
        {
            StepSeconds(0.25f);
            UISystem.Current.Paint();
        }
    }
}
