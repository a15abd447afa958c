/*
 * Measures co-op balance by looping battles and storing their results as one JSON document.
 * StartTest loads the stored records and enters the first battle. Each result passed to OnResult
 * starts a routine that records the team-mates, leaves the battle and enters another, so the loop
 * goes on only while results keep arriving. The records collect in testData, which is written out
 * whole after each battle, so it must be loaded before the first result is added.
 */
using Game.Monster.AI;
using Newtonsoft.Json;

namespace FrameWork;

/// <summary>
/// The balancing harness: plays co-op battles one after another by itself and appends, for each team-mate and
/// battle, its match data, the outcome and its score to a file in the data folder.
/// </summary>
public sealed class GVETest : Singleton<GVETest>
{
    private const float ExitDelay = 10;
    private const float NextDelay = 5;

    public GVETestData? testData;
    public string path = Path.Combine(App.DataFolder, "GVETestResult.txt");
    public bool isOnTest;

    public void StartTest()
    {
        isOnTest = true;
        ReadData();
        BattleGVEController.Mode.EnterBattle();
    }

    /// <summary>Reads what earlier runs wrote. A file that cannot be read is kept aside, not overwritten.</summary>
    public void ReadData()
    {
        if (File.Exists(path))
        {
            try
            {
                testData = JsonConvert.DeserializeObject<GVETestData>(File.ReadAllText(path));
            }
            catch (JsonException error)
            {
                Log.Error($"The co-op balancing results could not be read and are kept aside: {error.Message}");
                // Only the latest unreadable file is kept, since the move replaces an earlier one.
                File.Move(path, path + ".unreadable", overwrite: true);
            }
        }
        else
            File.WriteAllText(path, "");
        // A failed parse assigns nothing, so records already in memory stay; a new set is made
        // only when there are none.
        testData ??= new GVETestData();
    }

    public void OnResult(bool won) => GamePlay.Instance.StartRoutine(Cycling(won));

    private IEnumerator Cycling(bool won)
    {
        // Recorded before leaving, because the exit clears the monsters and team-mates that the
        // record is read from.
        AddData(won);
        yield return Wait.RealSeconds(ExitDelay);
        var coop = BattleGVEController.Mode;
        coop.ExitBattle();
        yield return Wait.RealSeconds(NextDelay);
        coop.EnterBattle();
    }

    /// <summary>
    /// A win stores the crystal's remaining share and "0" for the boss; a loss stores the reverse.
    /// </summary>
    public void AddData(bool won)
    {
        testData ??= new GVETestData();
        var battle = BattleController.Instance;
        var coop = BattleGVEController.Mode;
        var registry = battle.GetCtrl<BattleGVEAIController>();
        foreach (var entry in battle.GetCtrl<BattleGVEValueController>()?.gveRoleScoreList ?? [])
        {
            if (entry.role == Player.player.role || entry.role is not GVEAIDefender defender)
                continue;
            var record = new GVETestRoleData
            {
                levelID = coop.gveLevel?.ID ?? 0,
                isWon = coop.isWon,
                score = entry.Score,
            };
            defender.FillTestRecord(record);
            (record.crystalHP, record.bossHP) = won ? (CrystalShare(registry), "0") : ("0", BossShare(registry));
            testData.data.Add(record);
        }
        WriteData();
    }

    private static string CrystalShare(BattleGVEAIController? registry) =>
        registry?.gveTarget is { MaxHp: > 0 } crystal ? $"{(int)MathF.Floor(crystal.hp / crystal.MaxHp * 100)}%" : "0%";

    /// <summary>
    /// The remaining health of the listed bosses taken together, rounded down. A hit below zero
    /// counts as zero: bosses at 500 and -50 of 1000 each give 500 / 2000, "25%". With no boss
    /// listed it gives "100%".
    /// </summary>
    private static string BossShare(BattleGVEAIController? registry)
    {
        var (current, full) = (0f, 0f);
        foreach (var ai in registry?.curAIList ?? [])
            if (ai is GVEAIBase { gveAIInfo.IsBoss: true } boss)
                (current, full) = (current + Math.Max(0, boss.hp), full + boss.gveAIInfo.magickaMonsterData.hp);
        return current > 0 && full > 0 ? $"{(int)MathF.Floor(current / full * 100)}%" : "100%";
    }

    public void WriteData() => File.WriteAllText(path, JsonConvert.SerializeObject(testData));

    public sealed class GVETestData
    {
        public List<GVETestRoleData> data = [];
    }

    /// <summary>
    /// The field names are the JSON keys, so after a rename the values in older files no longer
    /// load.
    /// </summary>
    public sealed class GVETestRoleData
    {
        public int levelID,
            weaponType,
            damage,
            role,
            aiID,
            skillLevel;
        public bool isWon;
        public int score;
        public int level1,
            level2,
            level3,
            level4,
            level5;
        public string crystalHP = "0",
            bossHP = "100%";
    }

    public sealed class GVEMonengTestData
    {
        public int id,
            level;
    }
}
