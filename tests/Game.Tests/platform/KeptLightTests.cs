using System.Runtime.InteropServices;
using Windage.Dev;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Windage.RaylibHost.Rendering;

namespace Windage.Game.Tests.Platforms;

public sealed class KeptLightTests
{
    private const string Build = "build";
    private static readonly LightBox Sun = LightBox.Around(Vector3.Zero, 40, Vector3.Normalize(new Vector3(1, 2, 1)));

    // What a piece of the light is drawn from, changed one thing at a time: each must draw again, and the same scene
    // set out in another order must not.
    [Theory]
    [InlineData("same", true)]
    [InlineData("listed the other way round", true)]
    [InlineData("a static thing moved", false)]
    [InlineData("a vertex of its mesh moved", false)]
    [InlineData("another quality's size", false)]
    [InlineData("another sun", false)]
    [InlineData("another layer", false)]
    [InlineData("another static thing", false)]
    [InlineData("another build", false)]
    public void A_kept_copy_stands_in_only_for_the_same_light(string change, bool isTaken) =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            var store = new KeptLight(data.Path, shipped: null, Build);
            var wall = Static(new Vector3(5, 0, 0));
            Static(new Vector3(-5, 0, 3));
            var texels = Texels(seed: 1);
            Assert.True(store.Keep(KeyOf(Build, 1024, Sun), texels));

            var (size, sun, build, isReversed) = (1024, Sun, Build, false);
            switch (change)
            {
                case "listed the other way round":
                    isReversed = true;
                    break;
                case "a static thing moved":
                    wall.Transform.Position += new Vector3(0, 0, 0.01f);
                    break;
                case "a vertex of its mesh moved":
                    wall.Mesh!.Vertices[0].Position += new Vector3(0, 0.01f, 0);
                    wall.Mesh.Apply();
                    break;
                case "another quality's size":
                    size = 1536;
                    break;
                case "another sun":
                    sun = LightBox.Around(Vector3.Zero, 40, Vector3.Normalize(new Vector3(1, 2, 1.1f)));
                    break;
                case "another layer":
                    wall.Owner.Layer = 3;
                    break;
                case "another static thing":
                    Static(new Vector3(0, 0, 9));
                    break;
                case "another build":
                    build = "another build";
                    break;
            }
            var taken = new byte[texels.Length];
            var isKept = new KeptLight(data.Path, null, build).TryTake(KeyOf(build, size, sun, isReversed), taken);

            Assert.Equal(isTaken, isKept);
            if (isTaken)
                Assert.Equal(texels, taken);
        });

    // Each way that a file can fail the start: the piece is drawn, the log says so once, and the copy drawn then is
    // kept in its place.
    [Theory]
    [InlineData("cut short")]
    [InlineData("a texel changed")]
    [InlineData("another kind of file")]
    [InlineData("another key inside")]
    [InlineData("empty")]
    [InlineData("for another size")]
    public void A_damaged_copy_is_drawn_again_and_replaced(string damage) =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            var store = new KeptLight(data.Path, null, Build);
            var key = new LightKey(new string('a', 64));
            var texels = Texels(seed: 2);
            store.Keep(key, texels);
            var path = Assert.Single(Directory.GetFiles(data.Path));
            var file = File.ReadAllBytes(path);
            var wanted = texels.Length;
            switch (damage)
            {
                case "cut short":
                    File.WriteAllBytes(path, file[..(file.Length - 10)]);
                    break;
                case "a texel changed":
                    file[^20] ^= 0x10;
                    File.WriteAllBytes(path, file);
                    break;
                case "another kind of file":
                    file[0] = (byte)'X';
                    File.WriteAllBytes(path, file);
                    break;
                case "another key inside":
                    file[10] = (byte)'b';
                    File.WriteAllBytes(path, file);
                    break;
                case "empty":
                    File.WriteAllBytes(path, []);
                    break;
                case "for another size":
                    wanted *= 2;
                    break;
            }
            List<string> warnings = [];
            Log.Written += entry =>
            {
                if (entry.Level >= LogLevel.Warning)
                    warnings.Add(entry.Message);
            };

            Assert.False(store.TryTake(key, new byte[wanted]));
            Assert.Single(warnings);

            var drawn = Texels(seed: 3);
            Assert.True(store.Keep(key, drawn));
            var taken = new byte[drawn.Length];
            Assert.True(store.TryTake(key, taken));
            Assert.Equal(drawn, taken);
        });

    // A new player's first start has only the copies that ship with the game; the player's own come first once made,
    // and a damaged one of the player's goes and leaves the shipped one to stand in.
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, 4, 4)]
    [InlineData(5, null, 5)]
    [InlineData(5, 4, 5)]
    [InlineData(-1, 4, 4)]
    public void A_start_takes_its_own_copy_before_the_shipped_one(int? own, int? shipped, int? taken) =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            using var shipping = new ScratchFolder();
            var key = new LightKey(new string('c', 64));
            if (own is { } ownSeed)
                new KeptLight(data.Path, null, Build).Keep(key, Texels(Math.Max(ownSeed, 0)));
            if (own < 0)
                File.WriteAllBytes(Assert.Single(Directory.GetFiles(data.Path)), [1, 2, 3]);
            if (shipped is { } shippedSeed)
                new KeptLight(shipping.Path, null, Build).Keep(key, Texels(shippedSeed));

            var texels = new byte[Texels(0).Length];
            var isTaken = new KeptLight(data.Path, shipping.Path, Build).TryTake(key, texels);

            Assert.Equal(taken is not null, isTaken);
            if (taken is { } seed)
                Assert.Equal(Texels(seed), texels);
            Assert.Equal(shipped is null ? 0 : 1, Directory.GetFiles(shipping.Path).Length);
            // A damaged copy of the player's goes, so that the next start does not tell of it again.
            Assert.Equal(own >= 0 ? 1 : 0, Directory.GetFiles(data.Path).Length);
        });

    [Fact]
    public void The_copies_used_longest_ago_go_beyond_the_few_kept() =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            var store = new KeptLight(data.Path, null, Build);
            var keys = Enumerable.Range(0, KeptLight.MostKept + 3).Select(i => new LightKey($"{i:x64}")).ToList();
            var start = DateTime.UtcNow.AddHours(-1);
            foreach (var (key, i) in keys.Select((key, i) => (key, i)))
            {
                store.Keep(key, Texels(i));
                File.SetLastWriteTimeUtc(Path.Combine(data.Path, key.Name + ".light"), start.AddMinutes(i));
            }
            // The first, taken again now, is as new as any.
            Assert.True(store.TryTake(keys[0], new byte[Texels(0).Length]));

            store.LetOldestGo();

            var left = Directory.GetFiles(data.Path).Select(Path.GetFileNameWithoutExtension).ToHashSet();
            Assert.Equal(KeptLight.MostKept, left.Count);
            Assert.Contains(keys[0].Name, left);
            Assert.DoesNotContain(keys[1].Name, left);
            Assert.DoesNotContain(keys[3].Name, left);
            Assert.Contains(keys[4].Name, left);
        });

    // What a world's first picture drew with is met ahead by the next start of the same build only: another build may
    // make its passes and programs otherwise, and a copy naming a pass or a feature that none has is no such list.
    [Theory]
    [InlineData("the same build", true)]
    [InlineData("another build", false)]
    [InlineData("an unknown feature", false)]
    [InlineData("an unknown pass", false)]
    public void What_a_first_picture_drew_with_is_taken_by_the_same_build_only(string which, bool isTaken) =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            int[] met =
            [
                MeshPainter.MetOf(MeshPainter.Pass.Shadow, MeshPainter.Features.DepthOnly),
                MeshPainter.MetOf(MeshPainter.Pass.Solid, MeshPainter.Features.Lamplit | MeshPainter.Features.Skinned),
                MeshPainter.MetOf(MeshPainter.Pass.Sky, 0),
            ];
            if (which == "an unknown feature")
                met[1] = MeshPainter.MetOf(MeshPainter.Pass.Solid, (MeshPainter.Features)128);
            if (which == "an unknown pass")
                met[1] = MeshPainter.MetOf((MeshPainter.Pass)9, MeshPainter.Features.Lamplit);
            Assert.True(new KeptLight(data.Path, null, Build).KeepFirstPasses(met));

            var taken = new KeptLight(data.Path, null, which == "another build" ? "another" : Build).TakeFirstPasses();

            Assert.Equal(isTaken ? met : null, taken);
        });

    // A start reads the pieces that the last start's first picture asked for on a worker ahead of its own first
    // picture, which then only puts them on the card. A piece asked for under another key or of another length, or
    // whose copy or list is gone or cut short, is read then as it was, or drawn; and the list is kept again only where
    // the picture asked for other pieces than it names.
    [Theory]
    [InlineData("the same piece", 5)]
    [InlineData("another key", 6)]
    [InlineData("another length", null)]
    [InlineData("its copy gone", null)]
    [InlineData("its copy cut short", null)]
    [InlineData("the list cut short", 7)]
    [InlineData("the list gone", 7)]
    [InlineData("the first picture long in coming", 7)]
    public void A_first_pictures_light_is_read_ahead_only_under_the_key_and_length_asked_for(
        string change,
        int? taken
    ) =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            var store = new KeptLight(data.Path, null, Build);
            var (listed, other) = (new LightKey(new string('a', 64)), new LightKey(new string('b', 64)));
            var length = Texels(0).Length;
            store.Keep(listed, Texels(5));
            store.Keep(other, Texels(6));
            var last = new LightKeeping(painter: null!) { Store = store };
            Assert.True(last.TryTake(listed, length, _ => { }));
            Assert.True(store.KeepFirstPieces(CollectionsMarshal.AsSpan(last.EndFirstPicture())));

            string PathOf(string name) => Path.Combine(data.Path, name + ".light");
            var list = Assert.Single(Directory.GetFiles(data.Path, "first-*"));
            var copy = File.ReadAllBytes(PathOf(listed.Name));
            switch (change)
            {
                case "its copy gone":
                    File.Delete(PathOf(listed.Name));
                    break;
                case "its copy cut short":
                    File.WriteAllBytes(PathOf(listed.Name), copy[..(copy.Length / 2)]);
                    break;
                case "the list cut short":
                    File.WriteAllBytes(list, File.ReadAllBytes(list)[..^6]);
                    break;
                case "the list gone":
                    File.Delete(list);
                    break;
            }
            var keeping = new LightKeeping(painter: null!) { Store = store };
            keeping.ReadAhead().Wait();
            // What lies under the key once the worker has read it, which a piece read then would take.
            if (File.Exists(PathOf(listed.Name)))
                store.Keep(listed, Texels(7));
            if (change == "the first picture long in coming")
                for (var frame = 0; frame < 601; frame++)
                    keeping.BeginFrame();

            var (asked, askedLength) = change switch
            {
                "another key" => (other, length),
                "another length" => (listed, length * 2),
                _ => (listed, length),
            };
            byte[]? uploaded = null;
            var isTaken = keeping.TryTake(asked, askedLength, texels => uploaded = texels.ToArray());

            Assert.Equal(taken is not null, isTaken);
            if (taken is { } seed)
                Assert.Equal(Texels(seed), uploaded);
            var isListedAgain = change is not ("the same piece" or "its copy gone" or "its copy cut short");
            Assert.Equal(isListedAgain, keeping.EndFirstPicture() is not null);
        });

    // What the player waits for is a place's first light; a view that moves draws its maps again and again, and each
    // drawing kept would cost a frame its reading back and the folder a file.
    [Theory]
    [InlineData("stands", true)]
    [InlineData("drawn again before it has stood", false)]
    [InlineData("drawn again for a changed world", true)]
    public void Only_a_pieces_first_drawing_for_the_world_as_it_stands_is_read_back_and_kept(
        string happens,
        bool isKept
    ) =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            var keeping = new LightKeeping(painter: null!) { Store = new KeptLight(data.Path, null, Build) };
            var tile = new object();
            var texels = Texels(seed: 4);
            var readings = 0;
            void ReadBack(Span<byte> into)
            {
                readings++;
                texels.CopyTo(into);
            }
            LightKey Draw() => keeping.Begin(tile, 0, "sun", 64, Sun)?.Make() is { } key ? Drew(key) : default;
            LightKey Drew(LightKey key)
            {
                keeping.Drew(tile, 0, key, texels.Length, ReadBack);
                return key;
            }

            var first = Draw();
            Assert.NotNull(first.Name);
            for (var frame = 0; frame < 5; frame++)
                keeping.BeginFrame();
            if (happens != "stands")
            {
                if (happens == "drawn again for a changed world")
                    Static(Vector3.Zero);
                RenderWorld.Current.Prepare();
                Assert.Equal(happens == "drawn again for a changed world", Draw().Name is not null);
            }
            for (var frame = 0; frame < 40; frame++)
                keeping.BeginFrame();
            keeping.Writing.Wait();

            Assert.Equal(isKept ? 1 : 0, readings);
            Assert.Equal(isKept ? 1 : 0, Directory.GetFiles(data.Path).Length);
        });

    // The keeping's part of every frame, while a piece waits its turn to be read back and while a moving view draws a
    // tile over and over: the drawing loop allocates nothing.
    [Fact]
    public void A_frames_keeping_allocates_nothing() =>
        Scenario.RunBare(_ =>
        {
            using var data = new ScratchFolder();
            var keeping = new LightKeeping(painter: null!) { Store = new KeptLight(data.Path, null, Build) };
            var (waiting, redrawn) = (new object(), new object());
            RenderWorld.Current.Prepare();
            var key = keeping.Begin(waiting, 0, "sun", 64, Sun)!.Make();
            keeping.Drew(waiting, 0, key, 64, into => into.Clear());
            keeping.Begin(redrawn, 0, "sun", 64, Sun);
            keeping.BeginFrame();
            Assert.Null(keeping.Begin(redrawn, 0, "sun", 64, Sun));

            var before = GC.GetAllocatedBytesForCurrentThread();
            keeping.BeginFrame();
            keeping.Begin(redrawn, 0, "sun", 64, Sun);

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });

    private static MeshRenderer Static(Vector3 at)
    {
        var renderer = new SceneObject().Add(
            new MeshRenderer { Mesh = Sheet.Upright(Vector2.One * 4, Color.White), IsStatic = true }
        );
        renderer.Transform.Position = at;
        // A material of its own keeps it out of the batches of small static things, so that it is an item of its own.
        renderer.OwnMaterial();
        return renderer;
    }

    // The key as the sun's tiles set it out: every static thing that casts, on the layers of the view.
    private static LightKey KeyOf(string build, int size, LightBox sun, bool isReversed = false)
    {
        RenderWorld.Current.Prepare();
        var items = RenderWorld.Current.Items.ToArray();
        if (isReversed)
            Array.Reverse(items);
        var key = new LightKey.Maker().Begin(build, "sun", size, sun);
        foreach (var item in items)
            if (item.IsStatic && item.CastsShadows)
                key.Add(item, GpuMesh.FingerprintOf(item.Mesh.Vertices, item.Mesh.Indices), culls: true);
        return key.Make();
    }

    // Two tiles' worth of texels, like enough to a depth map to deflate as one does.
    private static byte[] Texels(int seed)
    {
        var texels = new byte[2 * 64 * 64];
        for (var i = 0; i < texels.Length; i++)
            texels[i] = (byte)(i / 97 + seed);
        return texels;
    }
}
