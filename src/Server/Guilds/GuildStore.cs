using System.Text.Json;
using Windage.Routes;

namespace Windage.Server.Guilds;

/// <summary>A guild's row.</summary>
internal sealed record GuildRow(
    string Id,
    string Name,
    int Icon,
    string Desc,
    int Type,
    int Limit,
    long Development,
    long Created,
    bool IsBot,
    long NextArrival,
    long LastChat
);

/// <summary>One membership.</summary>
internal sealed record MemberRow(string Player, string Guild, int Position, long Joined, bool IsBot);

/// <summary>What others see of a player: kept for players, worked out from the id for bots.</summary>
internal sealed record Card(
    string Player,
    string Name,
    string Icon,
    int Role,
    int Weapon,
    int Cup,
    int Rank,
    string RankName,
    string RankIcon,
    int Chapter,
    int WeaponDamage,
    double WeaponStrenge,
    double ChapterRate,
    long Heartbeat
);

/// <summary>
/// The guilds' tables. A player's card goes with the account, and so does the membership, when the guild is next
/// read; a guild goes with its last member.
/// </summary>
internal sealed class GuildStore(Database db)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Guilds (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, lname TEXT NOT NULL UNIQUE, icon INTEGER NOT NULL,
            desc TEXT NOT NULL, type INTEGER NOT NULL, cups INTEGER NOT NULL, dev INTEGER NOT NULL,
            created INTEGER NOT NULL, bot INTEGER NOT NULL, arrival INTEGER NOT NULL, chat INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS GuildsByDevelopment ON Guilds (dev DESC);
        CREATE TABLE IF NOT EXISTS GuildMembers (
            player TEXT PRIMARY KEY, guild TEXT NOT NULL REFERENCES Guilds ON DELETE CASCADE, pos INTEGER NOT NULL,
            joined INTEGER NOT NULL, bot INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS GuildMembersByGuild ON GuildMembers (guild, pos DESC);
        CREATE TABLE IF NOT EXISTS GuildApplications (
            guild TEXT NOT NULL REFERENCES Guilds ON DELETE CASCADE, player TEXT NOT NULL, at INTEGER NOT NULL,
            bot INTEGER NOT NULL, PRIMARY KEY (guild, player)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS GuildApplicationsByPlayer ON GuildApplications (player);
        CREATE TABLE IF NOT EXISTS GuildCards (
            player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, name TEXT NOT NULL, icon TEXT NOT NULL,
            role INTEGER NOT NULL, weapon INTEGER NOT NULL, cup INTEGER NOT NULL, rank INTEGER NOT NULL,
            rankName TEXT NOT NULL, rankIcon TEXT NOT NULL, chapter INTEGER NOT NULL, damage INTEGER NOT NULL,
            strength REAL NOT NULL, chapterRate REAL NOT NULL, heartbeat INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS GuildScores (
            week INTEGER NOT NULL, player TEXT NOT NULL, guild TEXT NOT NULL, con INTEGER NOT NULL,
            score INTEGER NOT NULL, PRIMARY KEY (week, player, guild)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS GuildScoresByGuild ON GuildScores (week, guild);
        CREATE TABLE IF NOT EXISTS GuildPosts (
            player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, at INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS GuildDays (
            player TEXT NOT NULL, day INTEGER NOT NULL, signed INTEGER NOT NULL, energy INTEGER NOT NULL,
            con INTEGER NOT NULL, PRIMARY KEY (player, day)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS GuildChestClaims (
            player TEXT NOT NULL, week INTEGER NOT NULL, chest INTEGER NOT NULL, guild TEXT NOT NULL,
            at INTEGER NOT NULL, PRIMARY KEY (player, week, chest)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS GuildChat (
            id INTEGER PRIMARY KEY, guild TEXT NOT NULL REFERENCES Guilds ON DELETE CASCADE, player TEXT NOT NULL,
            textId TEXT NOT NULL, params TEXT NOT NULL, text TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS GuildChatByGuild ON GuildChat (guild, id);
        CREATE TABLE IF NOT EXISTS GuildBattles (
            week INTEGER NOT NULL, guild TEXT NOT NULL, foe TEXT NOT NULL, PRIMARY KEY (week, guild)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS GuildReports (
            reporter TEXT NOT NULL, reported TEXT NOT NULL, guild TEXT NOT NULL, reasons INTEGER NOT NULL,
            at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS GuildReportsByReporter ON GuildReports (reporter, at);
        CREATE TABLE IF NOT EXISTS GuildSeating (id INTEGER PRIMARY KEY CHECK (id = 1), at INTEGER NOT NULL);
        """;

    /// <summary>The newest lines of a guild's chat that are kept; older ones are let go.</summary>
    public const int ChatLinesKept = 500;

    private const string GuildColumns = "id, name, icon, desc, type, cups, dev, created, bot, arrival, chat";

    public Database Db => db;

    public static GuildStore Of(Database db) => db.Companion(database => new GuildStore(database));

    public GuildRow? Guild(string id) =>
        db.Rows(ReadGuild, $"SELECT {GuildColumns} FROM Guilds WHERE id = @0", id) is [var found] ? found : null;

    public List<GuildRow> Guilds(string where, params object?[] values) =>
        db.Rows(ReadGuild, $"SELECT {GuildColumns} FROM Guilds {where}", values);

    public bool NameTaken(string name) =>
        db.Value<long>("SELECT COUNT(*) FROM Guilds WHERE lname = @0", PlayerText.Key(name)) > 0;

    public void Insert(GuildRow guild) =>
        db.Run(
            "INSERT INTO Guilds VALUES (@0, @1, @2, @3, @4, @5, @6, @7, @8, @9, @10, @11)",
            guild.Id,
            guild.Name,
            PlayerText.Key(guild.Name),
            guild.Icon,
            guild.Desc,
            guild.Type,
            guild.Limit,
            guild.Development,
            guild.Created,
            guild.IsBot ? 1 : 0,
            guild.NextArrival,
            guild.LastChat
        );

    public MemberRow? Membership(string player) =>
        db.Rows(ReadMember, "SELECT player, guild, pos, joined, bot FROM GuildMembers WHERE player = @0", player)
            is [var found]
            ? found
            : null;

    /// <summary>The members, highest position first.</summary>
    public List<MemberRow> Members(string guild) =>
        db.Rows(
            ReadMember,
            "SELECT player, guild, pos, joined, bot FROM GuildMembers WHERE guild = @0 ORDER BY pos DESC, joined",
            guild
        );

    /// <summary>Takes out the members and applicants whose accounts have been deleted.</summary>
    public void Tidy(string guild)
    {
        foreach (
            var gone in db.Rows(
                ReadMember,
                "SELECT player, guild, pos, joined, bot FROM GuildMembers WHERE guild = @0 AND bot = 0 AND player NOT IN (SELECT id FROM Players)",
                guild
            )
        )
            RemoveMember(gone);
        db.Run(
            "DELETE FROM GuildApplications WHERE guild = @0 AND bot = 0 AND player NOT IN (SELECT id FROM Players)",
            guild
        );
    }

    /// <summary>The guild once its gone members are taken out; null when there is none, or none is left of it.</summary>
    public GuildRow? Tidied(string id)
    {
        if (Guild(id) is null)
            return null;
        Tidy(id);
        return Guild(id);
    }

    public int MemberCount(string guild) =>
        (int)db.Value<long>("SELECT COUNT(*) FROM GuildMembers WHERE guild = @0", guild);

    public void AddMember(string guild, string player, int position, long now, bool isBot)
    {
        db.Run("DELETE FROM GuildApplications WHERE player = @0", player);
        db.Run("INSERT INTO GuildMembers VALUES (@0, @1, @2, @3, @4)", player, guild, position, now, isBot ? 1 : 0);
    }

    public void SetPosition(string player, int position) =>
        db.Run("UPDATE GuildMembers SET pos = @1 WHERE player = @0", player, position);

    /// <summary>
    /// Takes a member out. A president who leaves hands the guild to the highest of the rest, the longest-serving
    /// among equals; the last member to leave dissolves it.
    /// </summary>
    public void RemoveMember(MemberRow member)
    {
        db.Run("DELETE FROM GuildMembers WHERE player = @0", member.Player);
        var rest = Members(member.Guild);
        if (rest.Count == 0)
        {
            db.Run("DELETE FROM Guilds WHERE id = @0", member.Guild);
            return;
        }
        if (member.Position == (int)Rank.President && rest.All(other => other.Position < (int)Rank.President))
            SetPosition(rest[0].Player, (int)Rank.President);
    }

    public void AddDevelopment(string guild, long amount) =>
        db.Run("UPDATE Guilds SET dev = dev + @1 WHERE id = @0", guild, amount);

    /// <summary>
    /// The system's notice in a guild's chat: a text key and its arguments, kept as a JSON array, since a name may
    /// hold any character.
    /// </summary>
    public void Notice(string guild, string textId, long now, params string[] args)
    {
        db.Run(
            "INSERT INTO GuildChat (guild, player, textId, params, text, at) VALUES (@0, '', @1, @2, '', @3)",
            guild,
            textId,
            JsonSerializer.Serialize(args),
            now
        );
        KeepNewestLines(guild);
    }

    /// <summary>A notice's arguments: a JSON array, or in a row kept before that, the arguments joined by ':'.</summary>
    public static string[] NoticeArgs(string stored)
    {
        if (stored == "")
            return [];
        if (stored.StartsWith('['))
            try
            {
                return JsonSerializer.Deserialize<string[]>(stored) ?? [];
            }
            catch (JsonException) { }
        return stored.Split(':');
    }

    public void Say(string guild, string player, string text, long now)
    {
        db.Run(
            "INSERT INTO GuildChat (guild, player, textId, params, text, at) VALUES (@0, @1, '', '', @2, @3)",
            guild,
            player,
            text,
            now
        );
        KeepNewestLines(guild);
    }

    // A look shows at most a hundred lines newer than the last; a guild keeps a few looks' worth.
    private void KeepNewestLines(string guild) =>
        db.Run(
            """
            DELETE FROM GuildChat WHERE guild = @0
                AND id <= (SELECT id FROM GuildChat WHERE guild = @0 ORDER BY id DESC LIMIT 1 OFFSET @1)
            """,
            guild,
            ChatLinesKept
        );

    public Card? StoredCard(string player) =>
        db.Rows(
            row => new Card(
                row.GetString(0),
                row.GetString(1),
                row.GetString(2),
                row.GetInt32(3),
                row.GetInt32(4),
                row.GetInt32(5),
                row.GetInt32(6),
                row.GetString(7),
                row.GetString(8),
                row.GetInt32(9),
                row.GetInt32(10),
                row.GetDouble(11),
                row.GetDouble(12),
                row.GetInt64(13)
            ),
            "SELECT player, name, icon, role, weapon, cup, rank, rankName, rankIcon, chapter, damage, strength, chapterRate, heartbeat FROM GuildCards WHERE player = @0",
            player
        )
            is [var card]
            ? card
            : null;

    public void PutCard(Card card) =>
        db.Run(
            "INSERT OR REPLACE INTO GuildCards VALUES (@0, @1, @2, @3, @4, @5, @6, @7, @8, @9, @10, @11, @12, @13)",
            card.Player,
            card.Name,
            card.Icon,
            card.Role,
            card.Weapon,
            card.Cup,
            card.Rank,
            card.RankName,
            card.RankIcon,
            card.Chapter,
            card.WeaponDamage,
            card.WeaponStrenge,
            card.ChapterRate,
            card.Heartbeat
        );

    public void Beat(string player, long now) =>
        db.Run("UPDATE GuildCards SET heartbeat = @1 WHERE player = @0", player, now);

    /// <summary>What players have earned a guild in a week: contribution and battle score, by player.</summary>
    public Dictionary<string, (int Con, int Score)> Scores(long week, string guild) =>
        db.Rows(
                row => (Player: row.GetString(0), Con: row.GetInt32(1), Score: row.GetInt32(2)),
                "SELECT player, con, score FROM GuildScores WHERE week = @0 AND guild = @1",
                week,
                guild
            )
            .ToDictionary(row => row.Player, row => (row.Con, row.Score));

    public void AddScore(long week, string player, string guild, int con, int score) =>
        db.Run(
            """
            INSERT INTO GuildScores VALUES (@0, @1, @2, @3, @4)
            ON CONFLICT (week, player, guild) DO UPDATE SET con = con + excluded.con, score = score + excluded.score
            """,
            week,
            player,
            guild,
            con,
            score
        );

    /// <summary>When the player last posted what an arena battle earned, in Unix seconds.</summary>
    public long? LastPost(string player) => db.Value<long?>("SELECT at FROM GuildPosts WHERE player = @0", player);

    public void Posted(string player, long now) =>
        db.Run("INSERT OR REPLACE INTO GuildPosts VALUES (@0, @1)", player, now);

    /// <summary>The player's day: signed in, energy claimed and contribution earned.</summary>
    public (bool Signed, int Energy, int Con) Today(string player, long now) =>
        db.Rows(
            row => (row.GetInt32(0) != 0, row.GetInt32(1), row.GetInt32(2)),
            "SELECT signed, energy, con FROM GuildDays WHERE player = @0 AND day = @1",
            player,
            GuildWeek.DayOf(now)
        )
            is [var day]
            ? day
            : (false, 0, 0);

    /// <summary>The energy claims of each of the player's kept days that has any, by day number.</summary>
    public List<(long Day, int Energy)> EnergyDays(string player) =>
        db.Rows(
            row => (row.GetInt64(0), row.GetInt32(1)),
            "SELECT day, energy FROM GuildDays WHERE player = @0 AND energy > 0 ORDER BY day",
            player
        );

    /// <summary>
    /// Notes that the player is told of the day of <paramref name="now"/>, and lets go of the days that this leaves
    /// unkept (<see cref="ClaimKeeping"/>). Every day told has a row, so the newest row is the newest day told, however
    /// the clock has moved since: the game lets a claim go by the day it is told, and a day that it may have let go
    /// is one that the server neither names nor opens again.
    /// </summary>
    public void Told(string player, long now)
    {
        db.Run("INSERT OR IGNORE INTO GuildDays VALUES (@0, @1, 0, 0, 0)", player, GuildWeek.DayOf(now));
        db.Run(
            "DELETE FROM GuildDays WHERE player = @0 AND day <= (SELECT MAX(day) FROM GuildDays WHERE player = @0) - @1",
            player,
            ClaimKeeping.DaysKept
        );
    }

    /// <summary>
    /// Whether the member's day is past claiming: before the member joined, or no longer kept by the newest day that
    /// the member has been told. Rows are kept by their day, so a clock put back finds a day's claims where it left
    /// them, and never a day that the game may have let go.
    /// </summary>
    public bool IsClosedDay(MemberRow member, long now)
    {
        var day = GuildWeek.DayOf(now);
        var newest = db.Value<long?>("SELECT MAX(day) FROM GuildDays WHERE player = @0", member.Player);
        return day < GuildWeek.DayOf(member.Joined) || newest is { } told && !ClaimKeeping.IsKept(day, told);
    }

    public void PutToday(string player, long now, (bool Signed, int Energy, int Con) day)
    {
        db.Run(
            "INSERT OR REPLACE INTO GuildDays VALUES (@0, @1, @2, @3, @4)",
            player,
            GuildWeek.DayOf(now),
            day.Signed ? 1 : 0,
            day.Energy,
            day.Con
        );
        Told(player, now);
    }

    private static GuildRow ReadGuild(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.GetInt32(2),
            row.GetString(3),
            row.GetInt32(4),
            row.GetInt32(5),
            row.GetInt64(6),
            row.GetInt64(7),
            row.GetInt32(8) != 0,
            row.GetInt64(9),
            row.GetInt64(10)
        );

    private static MemberRow ReadMember(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3), row.GetInt32(4) != 0);
}

/// <summary>A member's rank, as the game numbers it.</summary>
internal enum Rank
{
    Member = 0,
    Elder = 1,
    VicePresident = 2,
    President = 3,
}
