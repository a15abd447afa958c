/*
 * Checks where levels are found and how their JSON becomes a level. The first two tests put files
 * among the application's assets or into a chapter's zip bundle under the hot-update folder, then
 * read them through DataMgr. The third builds a GameLevelInfo straight from text, then adds Goal
 * tasks with set outcomes to see when a step counts as done.
 */
using System.IO.Compression;
using FrameWork;
using FrameWork.Data;
using FrameWork.HotUpdate;

namespace Windage.Game.Tests.Data;

public sealed class LevelLoadingTests
{
    [Fact]
    public void Levels_come_from_the_application_or_their_chapters_bundle_and_stay_cached() =>
        Scenario.RunBare(_ =>
        {
            var data = DataMgr.Instance;
            // This miss must not be cached: the same ID has to load once its file is added below.
            Assert.Null(data.GetPVPLevelInfo(987));
            Assets.Index.AddText("PVPLevelData/987.json", """{"pointGroups":[]}""");
            Assets.Index.AddText("Chapter1/leveldata/leveldata1/990101.json", """{"ID":990101}""");
            string folder = Directory.CreateDirectory(HUtils.DataPathWithPlatform + "leveldata").FullName;
            // Both are closed before a level is asked for, since a zip gets its directory only on
            // closing. The bundle's number matches the hundreds digit of the ID: 990250 is in
            // leveldata2.
            using (var bundle = ZipFile.Open(Path.Combine(folder, "leveldata2"), ZipArchiveMode.Create))
            using (var entry = new StreamWriter(bundle.CreateEntry("990250.json").Open()))
                entry.Write("""{"ID":990250}""");

            // Two nulls would count as the same object; the new one in place of a first null makes
            // a level that was not found fail here.
            Assert.Same(data.GetPVPLevelInfo(987) ?? new(), data.GetPVPLevelInfo(987));
            // 990251 has a bundle but no entry in it, and 990099 has neither file nor bundle: both
            // give null, not an exception.
            Assert.Equal(
                [990101, 990250, null, null],
                new uint[] { 990101, 990250, 990251, 990099 }.Select(id => data.GetLevelInfo(id)?.ID)
            );
        });

    [Fact]
    public void A_campaign_level_names_its_fields_in_their_own_case_from_the_application_and_its_bundle_alike() =>
        Scenario.RunBare(_ =>
        {
            // The stray Title comes last, so a reader that ignored case would end with it instead
            // of Dock. Replacing "ID," with its comma changes the value and leaves the quoted key
            // alone.
            const string level = """{"ID":ID,"title":"Dock","Title":"stray","nodeInfos":[{"nodeType":2}]}""";
            Assets.Index.AddText("Chapter1/leveldata/leveldata1/990102.json", level.Replace("ID,", "990102,"));
            string folder = Directory.CreateDirectory(HUtils.DataPathWithPlatform + "leveldata").FullName;
            using (var bundle = ZipFile.Open(Path.Combine(folder, "leveldata3"), ZipArchiveMode.Create))
            using (var entry = new StreamWriter(bundle.CreateEntry("990301.json").Open()))
                entry.Write(level.Replace("ID,", "990301,"));

            foreach (var id in new uint[] { 990102, 990301 })
            {
                var read = DataMgr.Instance.GetLevelInfo(id)!;
                Assert.Equal(("Dock", NodeType.End), (read.title, read.nodeInfos[0].nodeType));
            }
        });

    [Fact]
    public void An_older_level_builds_its_steps_with_the_defaults_for_what_it_leaves_out() =>
        Scenario.RunBare(_ =>
        {
            var level = new GameLevelInfo(
                DataJson.Read<GameLevelData>(
                    """
                    {"playerPos":"1_2_3#0_90_0","nodeData":[
                      {"isMissionStart":true,"timeMax":"90",
                       "AiInfo":{"AiItem":[{"AiType":"Friend","patrolPoints":[{"functions":[{"functionName":"Nothing"}]}]}]},
                       "taskInfo":{"predicate":[{"item":[{"taskID":"NoSuchTask"}]}]},
                       "propsData":{"propsData":[{"groupID":"","registerProps":[{"eventArgs":[{"rate":"0.5"}]}]}]}},
                      {"isMissionStart":true},{"timeMax":"90"}]}
                    """
                )!
            );

            Assert.Equal((new Vector3(1, 2, 3), new Vector3(0, 90, 0)), (level.pos, level.dir));
            // The first step's text "90" is read as a number; a mission start without a time gets
            // -1; the third, no mission start, gets 0 despite its "90".
            Assert.Equal([90, -1, 0], level.nodes.Select(node => node.timeMax));
            var (step, ai, prop) = (
                level.nodes[0],
                level.nodes[0].aiInfo.AiItem[0],
                level.nodes[0].propsInfo.propsList[0]
            );
            Assert.Equal(
                (AIType.Friend, 1, 7, null),
                (ai.AiType, ai.dataID, ai.goodInfo.Length, ai.patroPoints[0].functions![0].function)
            );
            Assert.Equal(
                (-1, 0.5f, 1),
                (prop.groupID, prop.registerEvent[0].eventArgs[0].rate, prop.registerEvent[0].eventArgs[0].count)
            );
            Assert.True(step.IsSuccess());

            var goals = step.taskInfo.taskList[0].cells;
            goals.AddRange([new Goal(isReached: true), new Goal(isReached: false)]);
            // One goal of two is unreached: too few for success, yet enough for isPreSuccess. A
            // second unreached goal ends that too.
            Assert.Equal((false, true), (step.IsSuccess(), step.isPreSuccess()));
            goals.Add(new Goal(isReached: false));
            Assert.False(step.isPreSuccess());
        });

    private sealed class Goal(bool isReached) : GameTaskInfo
    {
        public override bool IsReachPredicate() => isReached;

        /// <summary>
        /// Constant, so that isPreSuccess turns on how many goals are unreached.
        /// </summary>
        public override bool isPreReach() => true;
    }
}
