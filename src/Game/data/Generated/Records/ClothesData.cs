/*
 * Loads clothes rows, an ID, three texts and a list of colours, into records that TbClothesData
 * holds by id and in file order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>An upper body and the colours (hex, without '#') that it may be tinted.</summary>
public sealed class ClothesData(
    int id,
    string clothesModel,
    string clothesModelName,
    string clothesModelRoute,
    List<string> color
) : BeanBase(id)
{
    public const int __ID__ = -1830718478;

    public ClothesData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(ClothesModel)),
            ReadText(json, nameof(ClothesModelName)),
            ReadText(json, nameof(ClothesModelRoute)),
            ReadList(json, nameof(Color))
        ) { }

    /// <summary>
    /// Rows are referred to by id from CombinationData.Clothes, so removing or renumbering one
    /// means updating the outfits that list it.
    /// </summary>
    public string ClothesModel { get; set; } = clothesModel;
    public string ClothesModelName { get; set; } = clothesModelName;
    public string ClothesModelRoute { get; set; } = clothesModelRoute;
    /// <summary>
    /// Entries are only checked to be strings, not to be valid hex, and an empty list loads too.
    /// </summary>
    public List<string> Color { get; set; } = color;

    public static ClothesData DeserializeClothesData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="ClothesData"/>.</summary>
public sealed class TbClothesData(JToken? json) : BeanTable<ClothesData>(json, ClothesData.DeserializeClothesData);
