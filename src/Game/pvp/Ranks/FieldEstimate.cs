using System.Globalization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// How every leaderboard guesses where a player stands when the server gives no place: the score against a reference,
/// scaled to 0-300, goes through the polynomial of <c>Constant</c> row 13's <c>value5</c> (highest power first), which
/// gives the share of the field that the score beats. The arena's and co-op's seasons and the day's and week's rank
/// lists all read it.
/// </summary>
public static class FieldEstimate
{
    private const int EstimateRow = 13;
    private const int ReferenceRow = 16;
    private const double FullScale = 300;
    private const int Coefficients = 7;

    /// <summary>
    /// The share of the field that stands ahead of <paramref name="score"/>, from 0 to 1. A reference of 0 or less
    /// counts the score as the best. A tuning row without its seven numbers puts nobody ahead, rather than failing the
    /// windows that ask.
    /// </summary>
    public static double ShareAhead(double score, double reference)
    {
        var x = reference <= 0 ? FullScale : Math.Min(score / reference * FullScale, FullScale);
        if (Terms() is not [var a, var b, var c, var d, var e, var f, var g, ..])
            return 0;
        var beaten =
            g
            + (
                f * x
                + ((((a * Math.Pow(x, 6) + b * Math.Pow(x, 5)) + c * Math.Pow(x, 4)) + d * Math.Pow(x, 3)) + e * x * x)
            );
        return 1 - beaten;
    }

    /// <summary>
    /// The reward band, keyed "low_high", that holds a share of the field: its low end included, its high end not. A
    /// share outside every band takes the nearest, since the bands are meant to cover the whole field.
    /// </summary>
    public static T? BandOf<T>(float share, Dictionary<string, T> bands)
        where T : class
    {
        T? nearest = null;
        var distance = float.MaxValue;
        foreach (var (key, band) in bands)
        {
            var parts = key.Split('_');
            if (parts.Length < 2 || !TryFloat(parts[0], out var low) || !TryFloat(parts[^1], out var high))
                continue;
            if (low <= share && share < high)
                return band;
            var away = share < low ? low - share : share - high;
            if (away < distance)
                (nearest, distance) = (band, away);
        }
        GameDebug.Log("No reward band holds the share " + share.ToString(CultureInfo.InvariantCulture));
        return nearest;
    }

    /// <summary>The score that a player is measured against when the board's lowest listed one is not known.</summary>
    public static int Reference() => Util.ToInt(Row(ReferenceRow)?.value1);

    /// <summary>
    /// What a running season measures a player against: the lowest score that its board lists, or the tuned reference
    /// where that is higher.
    /// </summary>
    public static int RunningSeasonReference(int lowestListed) => Math.Max(SeasonReference(), lowestListed);

    /// <summary>
    /// What the season just ended measures a player against: the lowest score that its board listed, or the tuned
    /// reference where the server named none (0 or -1).
    /// </summary>
    public static int EndedSeasonReference(int lowestListed) =>
        lowestListed is not (0 or -1) ? lowestListed : SeasonReference();

    /// <summary>What the seasons add to an estimated place.</summary>
    public static int PlaceOffset() => Util.ToInt(Row(EstimateRow)?.value6);

    // A season never measures against nothing, which would count every score as the best.
    private static int SeasonReference() => Math.Max(1, Reference());

    private static double[] Terms()
    {
        var parts = Row(EstimateRow)?.value5.Split('_') ?? [];
        if (parts.Length < Coefficients)
        {
            GameDebug.Log($"Tuning row {EstimateRow} needs {Coefficients} coefficients in value5.");
            return [];
        }
        return Array.ConvertAll(
            parts,
            part => double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0
        );
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static Constant? Row(int id) => DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == id);
}
