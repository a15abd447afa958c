/*
 * Builds a table from a JSON array and gives its records by id or in file order. The generic
 * constructor runs the deserializer on each row, and one bad row stops the whole table. The
 * untyped base lets a caller run Resolve and TranslateText over tables of different record types
 * through Records.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A generated table, whatever its record type.</summary>
public abstract class BeanTable
{
    protected abstract IEnumerable<BeanBase> Records { get; }

    public void Resolve(IReadOnlyDictionary<string, BeanTable> tables)
    {
        foreach (var record in Records)
            record.Resolve(tables);
    }

    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var record in Records)
            record.TranslateText(translator);
    }
}

/// <summary>A generated table's records, by id and in file order.</summary>
public abstract class BeanTable<T> : BeanTable
    where T : BeanBase
{
    protected BeanTable(JToken? json, Func<JToken, T> deserialize)
    {
        if (json is not JArray rows)
            throw new SerializationException($"The file of {GetType().Name} is missing, empty or not an array.");
        foreach (var row in rows)
        {
            var record = deserialize(row);
            DataList.Add(record);
            // Add throws on a repeated id, so ids must be unique within a file.
            DataMap.Add(record.ID, record);
        }
    }

    /// <summary>
    /// Keyed by the id at load; changing a record's ID later does not move its entry.
    /// </summary>
    public Dictionary<int, T> DataMap { get; } = [];
    public List<T> DataList { get; } = [];

    protected override IEnumerable<BeanBase> Records => DataList;

    public T this[int id] => DataMap[id];

    /// <summary>Throws when there is no such record.</summary>
    public T Get(int id) => DataMap[id];

    public T? GetOrDefault(int id) => DataMap.GetValueOrDefault(id);
}
