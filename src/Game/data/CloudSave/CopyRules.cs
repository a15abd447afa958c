namespace FrameWork.Data;

/// <summary>
/// What a column of a table that the cloud copy carries may hold. Every such column declares one beside it, so that a
/// restore judges each value by what a career can have written there; one whose value no rule bounds says so with
/// <see cref="UnboundedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class CopyRuleAttribute : System.Attribute
{
    /// <summary>The rule reads the config's tables, so that a caller who cannot wait for them judges it later.</summary>
    public virtual bool ReadsConfig => false;

    /// <summary>What a value that breaks the rule is refused as.</summary>
    public virtual CopyFault Kind => CopyFault.OutOfRange;

    /// <summary>What is wrong with the row's value in the copy; null when it may stand.</summary>
    public virtual string? Fault(CloudCopy copy, SqlData row, object? value) => null;

    protected static long Whole(object? value) => System.Convert.ToInt64(value, Util.Culture);

    protected static string? Outside(long amount, long least, long most) =>
        amount < least || amount > most
            ? string.Create(Util.Culture, $"{amount:N0}, outside {least:N0} to {most:N0}")
            : null;
}

/// <summary>
/// A count of what the player holds or has done: never below 0, and never beyond <see cref="CloudCopyCheck.MostHeld"/>,
/// more than any career holds.
/// </summary>
public sealed class HeldAttribute : CopyRuleAttribute
{
    public override string? Fault(CloudCopy copy, SqlData row, object? value) =>
        Outside(Whole(value), 0, CloudCopyCheck.MostHeld);
}

/// <summary>
/// No rule bounds the value: free text, a flag, a moment that nothing counts to, an id of the server's or the player's,
/// or a state that the game reads afresh.
/// </summary>
public sealed class UnboundedAttribute : CopyRuleAttribute;

/// <summary>
/// The row is the table's one row for the thing this column names (with the table's other key columns): a copy that
/// holds two rows of one rune, one weapon or one role is refused.
/// </summary>
public sealed class KeyAttribute : CopyRuleAttribute;

/// <summary>
/// The end of something bought: the zero date for none, and otherwise no later than <see cref="MostYearsAhead"/>
/// years from now. The longest purchase runs a year, and a running period is lengthened from its end.
/// </summary>
public sealed class EndsAttribute : CopyRuleAttribute
{
    /// <summary>The longest purchase's years that a player may have bought ahead, one after another.</summary>
    public const int MostYearsAhead = 10;

    public override string? Fault(CloudCopy copy, SqlData row, object? value)
    {
        var end = (DateTime)value!;
        var latest = copy.Now.AddYears(MostYearsAhead);
        return end != default && TimeUtil.AsUtc(end) > latest
            ? $"an end of {end:yyyy-MM-dd}, after {latest:yyyy-MM-dd}"
            : null;
    }
}

/// <summary>
/// An amount whose top a config column declares: from 0 to the column's highest value (the arena's top cups, a
/// card's top level).
/// </summary>
public abstract class UpToAttribute(Type table, string column) : CopyRuleAttribute
{
    public Type Table => table;
    public string Column => column;
    public override bool ReadsConfig => true;

    public override string? Fault(CloudCopy copy, SqlData row, object? value) =>
        copy.Highest(table, column) is { } top ? Outside(Whole(value), 0, top) : null;
}

/// <inheritdoc/>
public sealed class UpToAttribute<TRow>(string column) : UpToAttribute(typeof(TRow), column);

/// <summary>
/// An amount that grows with every battle: from 0 to what <see cref="CloudCopyCheck.MostPlayed"/> battles pay at the
/// most that the config's column gives one (co-op souls by the largest victory reward).
/// </summary>
public abstract class PerPlayAttribute(Type table, string column) : CopyRuleAttribute
{
    public override bool ReadsConfig => true;

    public override string? Fault(CloudCopy copy, SqlData row, object? value) =>
        copy.Highest(table, column) is { } most ? Outside(Whole(value), 0, CloudCopyCheck.MostPlayed * most) : null;
}

/// <inheritdoc/>
public sealed class PerPlayAttribute<TRow>(string column) : PerPlayAttribute(typeof(TRow), column);

/// <summary>
/// A level of the steps that <see cref="RoleLevelData"/> prices. Past the table's top a level goes on, each at the top
/// step's price, so the level reaches as far as <see cref="CloudCopyCheck.MostPlayed"/> plays of the most experience
/// that the config's column pays one.
/// </summary>
public abstract class LevelAttribute(Type paidBy, string column) : CopyRuleAttribute
{
    public override bool ReadsConfig => true;

    public override string? Fault(CloudCopy copy, SqlData row, object? value)
    {
        if (copy.Config<RoleLevelData>() is not [_, ..] steps || copy.Highest(paidBy, column) is not { } paid)
            return null;
        var top = steps.MaxBy(step => step.level)!;
        var past = CloudCopyCheck.MostPlayed * Math.Max(paid, 1) / Math.Max(top.exp, 1);
        return Outside(Whole(value), 0, top.level + past);
    }
}

/// <inheritdoc/>
public sealed class LevelAttribute<TPaidBy>(string column) : LevelAttribute(typeof(TPaidBy), column);

/// <summary>
/// A battle pass's score: at most what the pass's daily tasks pay on each day of the row's period that has begun,
/// and 0 before a period has begun.
/// </summary>
public sealed class PassScoreAttribute(string start, string end) : CopyRuleAttribute
{
    public override bool ReadsConfig => true;

    public override string? Fault(CloudCopy copy, SqlData row, object? value)
    {
        if (copy.MostPassScoreADay() is not { } daily)
            return null;
        var table = TableMap.Of(row.GetType());
        var (from, to) = ((DateTime)table.Find(start)!.Get(row)!, (DateTime)table.Find(end)!.Get(row)!);
        long days = 0;
        if (from != default)
        {
            var last = to == default ? copy.Now : new DateTime(Math.Min(TimeUtil.AsUtc(to).Ticks, copy.Now.Ticks));
            days = Math.Max(0, (long)(last.Date - TimeUtil.AsUtc(from).Date).TotalDays + 1);
        }
        return Outside(Whole(value), 0, days * daily);
    }
}

/// <summary>
/// A role's state: owned (in use or not) only where the copy's own progress has put the role on sale — its arena
/// level at the role's unlock level, or the arena's equipment opened, where a look at one of the role's pieces puts
/// it on sale — or where the role comes with premium.
/// </summary>
public sealed class RoleOwnedAttribute : CopyRuleAttribute
{
    public override bool ReadsConfig => true;
    public override CopyFault Kind => CopyFault.NotUnlocked;

    public override string? Fault(CloudCopy copy, SqlData row, object? value)
    {
        var state = (RoleState)Whole(value);
        if (state is not (RoleState.UpLevel or RoleState.Use) || copy.Profile is not { } profile)
            return null;
        var id = ((RoleSuit)row).RoleID;
        if (copy.Config<PVPRoleData>()?.FirstOrDefault(role => role.ID == id) is not { } role)
            return null;
        var onSale = Math.Max(profile.PVPLevel, 1) >= role.unLock || profile.EquipmentUnlock || role.member == 1;
        return onSale ? null : $"role {id} owned at arena level {profile.PVPLevel}, though it unlocks at {role.unLock}";
    }
}

/// <summary>
/// A holiday's points (harvest points, pumpkins, candy): at most what every holiday task pays once a day, with a pumpkin
/// for each pass task, over every day of the holidays that the config's calendar holds.
/// </summary>
public sealed class HolidayPointsAttribute : CopyRuleAttribute
{
    public override bool ReadsConfig => true;

    public override string? Fault(CloudCopy copy, SqlData row, object? value) =>
        copy.MostHolidayPoints() is { } most ? Outside(Whole(value), 0, most) : null;
}

/// <summary>
/// A mark of the premium track's rewards taken: 0 until the row's flag says that the track was bought.
/// </summary>
public sealed class BoughtWithAttribute(string flag) : CopyRuleAttribute
{
    public override CopyFault Kind => CopyFault.NotUnlocked;

    public override string? Fault(CloudCopy copy, SqlData row, object? value)
    {
        var taken = Whole(value);
        var bought = (bool)TableMap.Of(row.GetType()).Find(flag)!.Get(row)!;
        return taken != 0 && !bought
            ? string.Create(Util.Culture, $"{taken:N0} taken from a premium track that was never bought")
            : null;
    }
}

/// <summary>A reward's threshold that the row's score must have reached: no more than that score.</summary>
public sealed class ReachedByAttribute(string score) : CopyRuleAttribute
{
    public override string? Fault(CloudCopy copy, SqlData row, object? value)
    {
        var (taken, reached) = (Whole(value), Whole(TableMap.Of(row.GetType()).Find(score)!.Get(row)));
        return taken > reached
            ? string.Create(Util.Culture, $"a reward of {taken:N0} points taken at a score of {reached:N0}")
            : null;
    }
}
