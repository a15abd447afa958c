using Newtonsoft.Json.Linq;
using Windage.Engine;

namespace Windage.Dev;

/// <summary>Languages that a test can tell apart from English at a glance.</summary>
public static class LanguageMoves
{
    extension(GameDriver game)
    {
        /// <summary>
        /// Makes French a copy of English with every text led by "FR ", and returns the English texts
        /// long enough to be told apart, so a label still in English can be found once French is chosen.
        /// </summary>
        public HashSet<string?> MarkFrenchAsEnglish()
        {
            var english = JArray.Parse(Assets.Find<TextAsset>("Language/English")!.Text);
            var englishTexts = english
                .Select(entry => (string?)entry["text"])
                .Where(text => text?.Length > 2)
                .ToHashSet();
            foreach (var entry in english)
                entry["text"] = "FR " + entry["text"];
            Assets.Index.AddText("Language/French.json", english.ToString());
            return englishTexts;
        }
    }
}
