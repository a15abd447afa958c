/*
 * Loads hair rows, an ID, three texts and a list of colours, into records that TbHairData holds by
 * id and in file order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A hair style and its colours (hex, without '#'); an empty model is bald.</summary>
public sealed class HairData(int id, string hairModel, string hairModelName, string hairModelRoute, List<string> color)
    : BeanBase(id)
{
    public const int __ID__ = -64698676;

    public HairData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(HairModel)),
            ReadText(json, nameof(HairModelName)),
            ReadText(json, nameof(HairModelRoute)),
            ReadList(json, nameof(Color))
        ) { }

    /// <summary>
    /// Baldness must be written as "", because a missing key or null fails in ReadText. Check for
    /// the empty text before building a path from it.
    /// </summary>
    public string HairModel { get; set; } = hairModel;
    public string HairModelName { get; set; } = hairModelName;
    public string HairModelRoute { get; set; } = hairModelRoute;
    /// <summary>
    /// The key must be present even for a bald row, where [] will do.
    /// </summary>
    public List<string> Color { get; set; } = color;

    public static HairData DeserializeHairData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="HairData"/>.</summary>
public sealed class TbHairData(JToken? json) : BeanTable<HairData>(json, HairData.DeserializeHairData);
