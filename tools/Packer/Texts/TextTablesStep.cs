using FrameWork;
using Newtonsoft.Json;

namespace Windage.Packer.Texts;

/// <summary>Writes a table for every language, with English wherever there is no translation.</summary>
public sealed class TextTablesStep : IPackStep
{
    public IEnumerable<string> Inputs => ["content/Texts", "src/Game/core/Texts"];

    public void Run(PackContext context)
    {
        var texts = TextSheets.Read();
        foreach (var language in LanguageController.Languages)
            context.Write(
                $"Language/{language}.json",
                JsonConvert.SerializeObject(texts.Select(text => new LanguageText(text.Key, text.In(language))))
            );
    }
}
