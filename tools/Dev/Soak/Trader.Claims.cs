using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Soak;

// Opening a story chest in the lobby, and founding a guild by mouse and claiming its chest.
internal sealed partial class Trader
{
    private const string ChestsHeld = "chests held",
        ChestRewards = Deal.SumPrefix + "chest rewards",
        GuildClaims = "guild claims";

    // The guild's days stop short of the end of the holiday whose tabs the other deals buy in.
    private static readonly DateTimeOffset LastGuildDay = new(2027, 11, 1, 12, 0, 0, TimeSpan.Zero);
    private const string ClockFile = "trader-clock";

    private static readonly string[] GuildNames = ["Night Owls", "Tall Chimneys", "Quiet Harbour", "Long Shadows"];

    // A chest is earned as won missions earn it, and taken at once for the diamonds that its hours cost.
    private void OpenChest()
    {
        ClearPopups();
        var chests = ChestSystem.Instance;
        if (chests.GetPVEChestList().Find(IsWaiting) is null)
            game.EarnStoryChests(1);
        if (chests.GetPVEChestList().Find(IsWaiting) is not { } slot)
            return;
        Announce("chest opening", ChestsHeld, ChestRewards);
        chests.Receive(slot);
        game.StepSeconds(ChestSystem.RewardShowDelay + 0.5f);
        ClearPopups();
    }

    /// <summary>Founds a guild the first time; a member claims the chest that its contribution has opened.</summary>
    private void ClaimGuildChest()
    {
        ClearPopups();
        var guilds = GuildSystem.Instance;
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
        if (!guilds.IsInGuild && !Found())
            return;
        guilds.OpenGuidWin();
        game.WaitFor(WinName.GuildWindowUI);
        // The bots that join an open guild bring the contribution that opens its chests, over a day or two.
        for (var hours = 0; hours < 48 && game.Clock.GetUtcNow() < LastGuildDay; hours += 6)
        {
            game.AdvanceClock(TimeSpan.FromHours(6));
            game.Click(hours % 12 == 0 ? "welfareTab" : "infoTab");
        }
        KeepTime(game);
        Announce("guild chest", null, Diamonds, GuildClaims);
        game.Click("chestTab");
        game.StepSeconds(GuildSystem.ChestPresentation + 1);
        ClearPopups();
        CloseFullWindow(WinName.GuildWindowUI);
    }

    private bool Found()
    {
        const long FoundingDiamonds = 1000;
        Announce("gift of diamonds", null, Diamonds);
        Player.player.diamond.Earn(FoundingDiamonds);
        GuildSystem.Instance.OpenGuidWin();
        game.WaitFor(WinName.GuildNotJoinUI);
        game.StepSeconds(0.5f);
        ClearPopups();
        if (!game.IsShown("createTab"))
            return false;
        game.Click("createTab");
        game.Click("inputName");
        game.Type(GuildNames[dice.Next(GuildNames.Length)]);
        Announce("guild founding", Diamonds);
        game.Click("createBtn");
        // A name that is taken or a server that is away founds nothing, and costs nothing.
        for (var frame = 0; frame < 10 * GameDriver.FramesPerSecond && !GuildSystem.Instance.IsInGuild; frame++)
            game.Step();
        game.StepSeconds(0.5f);
        ClearPopups();
        CloseFullWindow(WinName.GuildNotJoinUI);
        CloseFullWindow(WinName.GuildWindowUI);
        return GuildSystem.Instance.IsInGuild;
    }

    /// <summary>Where the last trader left the clock: the server keeps the time that its guilds have lived.</summary>
    private static DateTimeOffset KeptTime(string folder) =>
        File.Exists(Path.Combine(folder, ClockFile))
        && long.TryParse(File.ReadAllText(Path.Combine(folder, ClockFile)), out var ticks)
        && ticks > HalloweenMorning.UtcTicks
            ? new(ticks, TimeSpan.Zero)
            : HalloweenMorning;

    // Written aside and moved into place, so that a kill leaves the old time or the new one.
    private static void KeepTime(GameDriver game)
    {
        var file = Path.Combine(game.Options.DataFolder!, ClockFile);
        File.WriteAllText(file + ".new", $"{game.Clock.GetUtcNow().UtcTicks}");
        File.Move(file + ".new", file, overwrite: true);
    }

    private void CloseFullWindow(WinName window)
    {
        if (!game.IsOpen(window))
            return;
        UIController.Instance.Back();
        game.WaitForClosed(window);
    }

    private static bool IsWaiting(MainChestData slot) =>
        slot.ChestState is (int)ChestState.CanOpen or (int)ChestState.WaitOpen or (int)ChestState.CanReceive;

    private static long ChestsWaiting() => Rows<MainChestData>().Count(IsWaiting);

    // Whatever a chest may give; other deals pay some of it, so it is a sum that only chests need to raise.
    private static long ChestWealth()
    {
        var player = Rows<PlayerData>().Single();
        return player.gold
            + player.diamond
            + player.PVPGold
            + player.energyValue
            + player.pvpEnergyValue
            + Rows<PlayerWeaponData>().Count();
    }
}
