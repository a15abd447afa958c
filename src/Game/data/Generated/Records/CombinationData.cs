/*
 * Loads outfit rows, an ID and six texts, into records that TbCombinationData holds by id and in
 * file order. Four of the texts refer to rows of the head, hair, clothes and pants tables, and
 * AIModelData refers to these rows in turn.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>
/// An outfit: one id is drawn from each '_' list. Sexuality "男" is the male body.
/// </summary>
public sealed class CombinationData(
    int id,
    string combinationName,
    string head,
    string hair,
    string clothes,
    string pants,
    string sexuality
) : BeanBase(id)
{
    public const int __ID__ = -1296345351;

    public CombinationData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(CombinationName)),
            ReadText(json, nameof(Head)),
            ReadText(json, nameof(Hair)),
            ReadText(json, nameof(Clothes)),
            ReadText(json, nameof(Pants)),
            ReadText(json, nameof(Sexuality))
        ) { }

    public string CombinationName { get; set; } = combinationName;

    /// <summary>
    /// Stays one unsplit string after loading: "3_7" means rows 3 and 7 of HeadSkinData, and a
    /// single id needs no separator.
    /// </summary>
    [RowRef<HeadSkinData>(Separator = '_')]
    public string Head { get; set; } = head;

    [RowRef<HairData>(Separator = '_')]
    public string Hair { get; set; } = hair;

    [RowRef<ClothesData>(Separator = '_')]
    public string Clothes { get; set; } = clothes;

    [RowRef<PantsData>(Separator = '_')]
    public string Pants { get; set; } = pants;
    /// <summary>
    /// Compared as text, so the data must keep the exact character.
    /// </summary>
    public string Sexuality { get; set; } = sexuality;

    public static CombinationData DeserializeCombinationData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="CombinationData"/>.</summary>
public sealed class TbCombinationData(JToken? json)
    : BeanTable<CombinationData>(json, CombinationData.DeserializeCombinationData);
