/*
 * Checks how asset bundles are loaded with their dependencies and how the object pool lends and
 * takes back its copies. Both tests run in a bare scenario with only a root added, and build what
 * they need by hand. WriteBundle makes small zip files in the data folder, which the resource
 * manager then opens as bundles. Loading and the pool's timing go on while the game steps, so
 * results are read only after enough steps.
 */
using System.IO.Compression;
using FrameWork;
using FrameWork.Data;
using FrameWork.HotUpdate;
using FrameWork.Systems.ObjectPool;
using PooledFigure = FrameWork.Systems.ObjectPool.AIView;

namespace Windage.Game.Tests.Net;

public sealed class BundleAndPoolTests
{
    [Fact]
    public void A_bundle_opens_after_its_dependencies_even_in_a_cycle_and_closes_once_its_asset_is_out() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            // The manifest says what each bundle needs. Wood and nails need each other, so a
            // loader that simply followed the names would never end.
            WriteBundle(
                "Android",
                "AssetBundleManifest.json",
                """{ "crate": ["wood"], "wood": ["nails"], "nails": ["wood"] }"""
            );
            WriteBundle("crate", "Props/Crate.yaml", "children: { lid: {} }");
            WriteBundle("wood", "grain.txt", "oak");
            WriteBundle("nails", "size.txt", "4");
            var tables = ResMgr.Instance;
            tables.ResInit([
                new ResourceData
                {
                    assetName = "Crate",
                    abName = "crate",
                    abPath = "crate",
                    chapter = "1",
                },
            ]);
            game.Step(3);
            string[] openAtLoad = [];
            Template? loaded = null;

            // The callback notes which bundles are open at the moment the asset arrives. They are
            // closed again by the time of the checks, so the order could not be read later.
            var set = new MultiABMgr(
                "1",
                "crate",
                null,
                null,
                (asset, _) => (loaded, openAtLoad) = ((Template)asset, [.. tables.SingleABDic.Keys]),
                cache: true
            );
            tables.DicAllChapter["1"] = new() { ["crate"] = set };
            GamePlay.Instance.StartRoutine(set.LoadAssetBundle("crate"));
            game.Step(20);

            Assert.Equal(["nails", "wood", "crate"], openAtLoad);
            // References count from both sides of the cycle: crate and nails each need wood.
            Assert.Equal(["crate", "nails"], set.dicABRelation["wood"].GetAllReference());
            Assert.NotNull(loaded!.Instantiate().Transform.Find("lid"));
            Assert.Same(loaded, tables.GetAsset("Crate"));
            Assert.Empty(tables.SingleABDic);

            // A preload that failed is remembered until it is unloaded.
            File.WriteAllText(HUtils.DataPathWithPlatform + "junk", "not a bundle");
            // Three cases: junk exists but cannot be opened and is kept as a failure, WOOD is
            // found under its lower-case name, and absent has no file and leaves no entry.
            Array.ForEach(["Junk", "WOOD", "absent"], tables.PreloadBundle);
            Assert.Equal(
                [("junk", false), ("wood", true)],
                tables.preloadAB.Select(entry => (entry.Key, entry.Value.Exists()))
            );
        });

    [Fact]
    public void A_pool_hands_out_its_oldest_copy_takes_it_back_in_time_and_parks_the_surplus() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var pools = GM.Instance.InitSystemManager(new ObjectPoolMgr())!;
            pools.Init(new());
            var pool = pools.GetPool<PooledFigure>()!;
            var figures = Enumerable.Range(0, 11).Select(_ => new SceneObject().Add<PooledFigure>()).ToList();
            figures.ForEach(figure => figure.OnCreat("guard"));
            // Ten figures go into the pool and the eleventh stays outside, to be returned later as
            // the surplus one.
            figures[..10].ForEach(figure => pool.AddRes("guard", figure));
            // With the time scale at zero, the loan of one second must still run out, so it cannot
            // be counted in scaled time.
            Time.Scale = 0;

            Assert.Same(figures[0], pools.GetRes<PooledFigure>("guard", null, lifeTime: 1));
            Assert.True(figures[0].View.IsActive);
            game.StepSeconds(1.1f);
            // The first figure is back by now and the pool holds ten again, so this one finds no
            // room and goes to the other root.
            pools.ReturnRes(figures[10]);

            Assert.Equal(("PoolObjectRoot", false), (figures[0].Transform.Parent!.Name, figures[0].View.IsActive));
            Assert.Equal("WaitDestroyRoot", figures[10].Transform.Parent!.Name);
            Assert.Null(pools.GetRes<PooledFigure>("nobody", null));
        });

    private static void WriteBundle(string name, string entry, string text)
    {
        Directory.CreateDirectory(HUtils.DataPathWithPlatform);
        using var zip = ZipFile.Open(HUtils.DataPathWithPlatform + name, ZipArchiveMode.Create);
        // The writer is declared last and so is disposed first. The entry has to be finished
        // before the archive closes.
        using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
        writer.Write(text);
    }
}
