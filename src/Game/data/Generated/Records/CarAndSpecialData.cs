/*
 * Loads rows of an ID, three texts and a list of colours into records that TbCarAndSpecialData
 * holds by id and in file order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A vehicle or other one-piece enemy model and its colours (hex, without '#').</summary>
public sealed class CarAndSpecialData(
    int id,
    string carAndSpecialModel,
    string carAndSpecialModelName,
    string carAndSpecialModelRoute,
    List<string> carAndSpecialModelColor
) : BeanBase(id)
{
    public const int __ID__ = -1630315904;

    /// <summary>
    /// ReadList wants an array whose entries are all strings. A colour written as 112233 without
    /// quotes is an integer to the parser, so it throws and the table does not load.
    /// </summary>
    public CarAndSpecialData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(CarAndSpecialModel)),
            ReadText(json, nameof(CarAndSpecialModelName)),
            ReadText(json, nameof(CarAndSpecialModelRoute)),
            ReadList(json, nameof(CarAndSpecialModelColor))
        ) { }

    public string CarAndSpecialModel { get; set; } = carAndSpecialModel;
    public string CarAndSpecialModelName { get; set; } = carAndSpecialModelName;
    public string CarAndSpecialModelRoute { get; set; } = carAndSpecialModelRoute;
    /// <summary>
    /// May be empty, since [] passes the check, so test the count before picking a colour. Each
    /// record gets a list of its own.
    /// </summary>
    public List<string> CarAndSpecialModelColor { get; set; } = carAndSpecialModelColor;

    public static CarAndSpecialData DeserializeCarAndSpecialData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="CarAndSpecialData"/>.</summary>
public sealed class TbCarAndSpecialData(JToken? json)
    : BeanTable<CarAndSpecialData>(json, CarAndSpecialData.DeserializeCarAndSpecialData);
