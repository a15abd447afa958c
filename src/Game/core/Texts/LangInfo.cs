/*
 * Holds one text's key, type and thirteen translations as plain fields, the translations being
 * what LanguageController.LangData copies into read-only properties; a field that nothing sets
 * stays empty, not null.
 */
namespace FrameWork;

/// <summary>One row of a translation sheet.</summary>
public sealed class LangInfo
{
    public string ID = "";
    public string type = "";
    public string Chinese = "";
    public string English = "";
    public string Russian = "";
    public string Japanese = "";
    public string Portuguese = "";
    public string French = "";
    public string Korean = "";
    public string Spanish = "";
    public string Turkish = "";
    public string Italian = "";
    public string Germany = "";
    public string TraditionalChinese = "";
    public string Indonesia = "";
}
