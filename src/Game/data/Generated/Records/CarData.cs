/*
 * Loads rows of an ID and two texts into records that TbCarData indexes by id.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A kind of car and its display name.</summary>
public sealed class CarData(int id, string car, string carName) : BeanBase(id)
{
    public const int __ID__ = -2077331074;

    /// <summary>
    /// ReadId also takes a float, so an ID written as 2.0 loads as 2, while "2" in quotes throws.
    /// </summary>
    public CarData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(Car)), ReadText(json, nameof(CarName))) { }

    public string Car { get; set; } = car;
    public string CarName { get; set; } = carName;

    public static CarData DeserializeCarData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="CarData"/>.</summary>
public sealed class TbCarData(JToken? json) : BeanTable<CarData>(json, CarData.DeserializeCarData);
