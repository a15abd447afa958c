/*
 * Turns a JSON row into a typed bean: the table hands DeserializePantsData to its base as the row
 * factory, which runs the JSON constructor and then the primary one.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A pair of legs and the colours (hex, without '#') that it may be tinted.</summary>
public sealed class PantsData(
    int id,
    string pantsModel,
    string pantsModelName,
    string pantsModelRoute,
    List<string> color
) : BeanBase(id)
{
    public const int __ID__ = 956907910;

    /// <summary>
    /// The names given to the readers come from nameof, so renaming a property also changes the
    /// name looked up in the JSON.
    /// </summary>
    public PantsData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(PantsModel)),
            ReadText(json, nameof(PantsModelName)),
            ReadText(json, nameof(PantsModelRoute)),
            ReadList(json, nameof(Color))
        ) { }

    public string PantsModel { get; set; } = pantsModel;
    public string PantsModelName { get; set; } = pantsModelName;
    public string PantsModelRoute { get; set; } = pantsModelRoute;
    public List<string> Color { get; set; } = color;

    public static PantsData DeserializePantsData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="PantsData"/>.</summary>
public sealed class TbPantsData(JToken? json) : BeanTable<PantsData>(json, PantsData.DeserializePantsData);
