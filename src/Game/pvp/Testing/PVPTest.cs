/*
 * Holds the records in memory and treats the file as a copy of them. StartTest loads the file into
 * allData and only then turns on the controller's test flag; WriteBattleResult empties the file,
 * adds a match's opponents to the list and writes the list afresh. The load has to come first,
 * because the write replaces whatever the file held with what allData holds.
 */
using System.Globalization;
using Game.Monster.AI;
using Newtonsoft.Json;

namespace FrameWork;

/// <summary>
/// The developer's balancing harness: started from the console in the arena's lobby, it plays matches back to back
/// without arena energy and keeps, in one line of JSON, the statistics of every opponent met since it started.
/// </summary>
public sealed class PVPTest : Singleton<PVPTest>
{
    public const string FileName = "PVPTestResult.txt";

    public string path { get; } = Path.Combine(App.DataFolder, FileName);

    public List<TestPlayer> allData { get; private set; } = [];

    public void StartTest()
    {
        if (!UI3DManager.Instance.isInPVPPanel)
        {
            GameDebug.Log("请在pvpv主界面开启测试");
            return;
        }
        // A file that cannot be parsed throws out of the load, so neither the event nor the flag
        // is reached.
        GetTestData();
        GameDebug.Log("pvp开启测试");
        EventCenter.Dispatch(ConstKey.Event_PVP_TestStart);
        PVPController.Instance.isPVPTest = true;
    }

    /// <exception cref="InvalidDataException">The file holds something other than a list of records.</exception>
    public void GetTestData()
    {
        allData = [];
        if (!File.Exists(path) || File.ReadAllText(path) is not { Length: > 0 } text || string.IsNullOrWhiteSpace(text))
            return;
        try
        {
            // The JSON text null deserialises to null, which becomes an empty list.
            allData = JsonConvert.DeserializeObject<List<TestPlayer>>(text) ?? [];
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{path} is not a list of balancing records: {fault.Message}", fault);
        }
    }

    /// <summary>Adds the seven opponents of the match just ended and writes the whole list again.</summary>
    public void WriteBattleResult()
    {
        // WriteIntoTxt appends, so without this the file would hold two arrays in a row and would
        // no longer load as one list.
        ClearTxt();
        if (BattlePVPController.Mode.GetCtrl<BattlePVPValueController>() is { } scores)
            foreach (var entry in scores.roleScoreList)
            {
                var record = Record(entry);
                if (!entry.IsPlayer)
                    allData.Add(record);
            }
        WriteIntoTxt(JsonConvert.SerializeObject(allData));
    }

    /// <summary>
    /// Turns one score entry into a record. Missing stats or seals come out as 0, rank 0 is written
    /// as 1, and a damage of 2.5 becomes 2 because halves go to the even number.
    /// </summary>
    public TestPlayer Record(RoleScoreInfo entry)
    {
        var stats = entry.role.battleRoleInfo as PVPBattleRoleInfo;
        var seals = stats?.equipedSeal ?? [];
        var record = new TestPlayer
        {
            mineCup = BattlePVPController.Mode.pvpTestCup,
            rank = entry.rank + 1,
            aiid = ((stats as PVPAIBattleRoleInfo)?.pvpAIInfo?.diff ?? 0).ToString(CultureInfo.InvariantCulture),
            roleid = stats?.rote ?? 0,
            equipmentLevel = stats?.GetSuitLevel() ?? 0,
            hp = (stats?.GetMaxHp() ?? 0).ToString(CultureInfo.InvariantCulture),
            damage = Math.Round(stats?.GetStaticDamange() ?? 0, MidpointRounding.ToEven)
                .ToString(CultureInfo.InvariantCulture),
            weaponid = stats?.weaponInfo?.weaponID ?? 0,
            weaponLevel = stats?.weaponInfo?.GetWeaponLevel() ?? 0,
            equipedSeal1 = seals.Count > 0 ? seals[0].ID : 0,
            equipedSeal2 = seals.Count > 1 ? seals[1].ID : 0,
            equipedSeal3 = seals.Count > 2 ? seals[2].ID : 0,
            score = entry.totalScore.ToString(CultureInfo.InvariantCulture),
        };
        // The player's role and suit level come from the equipment system, and aiid carries its
        // display name in place of a bot's diff.
        if (entry.IsPlayer)
        {
            var equipment = CultivateSystem.Instance.equipmentSystem;
            record.roleid = equipment.currentRole.roleID;
            record.equipmentLevel = equipment.currentRole.GetSuitLevel();
            record.aiid = GetName(entry.role);
        }
        return record;
    }

    public static string GetName(IRole role) =>
        role is Role ? LanguageController.Instance.GetContent("PVPbattle05") : role.battleRoleInfo.name;

    public void ClearTxt()
    {
        // Truncate fails on a missing file, hence the test; opening and closing the stream is
        // enough to leave it empty.
        if (File.Exists(path))
            using (new FileStream(path, FileMode.Truncate)) { }
    }

    public void WriteIntoTxt(string message)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        using var writer = new StreamWriter(file);
        writer.Write(message);
        writer.Write('\n');
    }
}
