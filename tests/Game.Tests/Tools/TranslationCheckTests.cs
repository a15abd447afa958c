/*
 * Pins down which slips in translated CSV sheets the text check reports as problems, which it only
 * counts in notes, and how sheets are read into texts. The tests of the check hand in-memory
 * sheets to TextProblems, which puts them in a fresh asset index, runs TextCheck over it and
 * returns the sorted problem lines to compare whole. The last two tests fill the index themselves
 * and call TextSheets.Read directly. The index hangs on the AssetStore got from Runtime, which is
 * shared state, so each body runs inside Scenario.RunBare and sets a new index before it reads.
 */
using Windage.Dev.Checks;
using Windage.Engine.Content;
using Windage.Packer.Texts;

namespace Windage.Game.Tests.Tools;

public sealed class TranslationCheckTests
{
    /// <summary>
    /// Failing and counting are kept apart here: problems must match the list exactly, while
    /// missing, empty and left-over keys may show up only in the notes.
    /// </summary>
    [Fact]
    public void Only_a_placeholder_that_differs_or_a_key_given_twice_fails_and_the_rest_is_counted() =>
        Scenario.RunBare(_ =>
        {
            // Germany carries the look-alikes that must pass: {1} before {0}, and {0} where
            // English has {0:N0}, so neither order nor number format counts as a difference. Its
            // comment line still takes a line number, which puts the two shop.buy rows at 5 and 7.
            var problems = TextProblems(
                out var notes,
                (
                    "Texts/shop.csv",
                    "key,English\nshop.buy,Buy\nshop.cost,{0} of {1}\nshop.level,Level {0:N0}\nshop.sold,Sold\n"
                ),
                (
                    "Texts/Germany/shop.csv",
                    "key,Germany\n# reordered is fine\nshop.cost,{1} von {0}\nshop.level,Stufe {0}\nshop.buy,Kaufen\nshop.gone,Alt\nshop.buy,Kauf\n"
                ),
                ("Texts/Japanese/shop.csv", "key,Japanese\nshop.buy,購入\nshop.cost,{0}\nshop.sold,\n")
            );

            // The whole list is compared, so a new false alarm on these sheets breaks the test as
            // surely as a lost problem does. The repeated key is reported at its second row and
            // points back to the first.
            Assert.Equal(
                [
                    "Texts/Germany/shop.csv:7: the Germany text 'shop.buy' is already given by Texts/Germany/shop.csv:5",
                    "Texts/Japanese/shop.csv:3: the Japanese text 'shop.cost' has the placeholders {0}, where English has {0} {1}",
                ],
                problems
            );
            // The total of 4 is the number of English keys; shop.gone does not add to it, nor does
            // the second shop.buy. The list pattern demands exactly one detail, and a key with no
            // row at all is listed bare.
            Assert.Contains(
                notes,
                note => note.Summary == "Germany: 1 of 4 texts missing or empty" && note.Details is ["shop.sold"]
            );
            Assert.Contains(notes, note => note.Summary == "Germany: 1 texts whose key English no longer has");
            // Two different gaps make up the 2: shop.level has no row, and shop.sold has a row
            // with nothing after the comma. Only the empty one has a place to point to, so its
            // detail carries path and line.
            Assert.Contains(
                notes,
                note =>
                    note.Summary == "Japanese: 2 of 4 texts missing or empty"
                    && note.Details.Contains("shop.sold (empty at Texts/Japanese/shop.csv:4)")
            );
            // No Russian sheet was given, yet the language is still counted, with all 4 texts
            // missing.
            Assert.Contains(notes, note => note.Summary == "Russian: 4 of 4 texts missing or empty");
        });

    [Fact]
    public void A_counted_word_with_more_or_fewer_forms_than_its_language_has_fails() =>
        Scenario.RunBare(_ =>
        {
            // Japanese passes with a single form and English pass.points with two, so the number
            // wanted depends on the language. Russian and Japanese also lack pass.few, but that is
            // a matter for the notes, which are discarded here.
            var problems = TextProblems(
                out var _,
                ("Texts/pass.csv", "key,English\npass.points,{0:plural:point|points}\npass.few,{0:plural:point}\n"),
                ("Texts/Russian/pass.csv", "key,Russian\npass.points,{0:plural:очко|очков}\n"),
                ("Texts/Japanese/pass.csv", "key,Japanese\npass.points,{0:plural:ポイント}\n")
            );

            Assert.Equal(
                [
                    "Texts/Russian/pass.csv:2: the Russian text 'pass.points' counts a word in 2 forms, where Russian has 3 (one|few|many)",
                    "Texts/pass.csv:3: the English text 'pass.few' counts a word in 1 forms, where English has 2 (one|other)",
                ],
                problems
            );
        });

    [Fact]
    public void A_decimal_with_englishs_mark_a_tap_and_two_figures_run_together_fail_where_their_look_alikes_do_not() =>
        Scenario.RunBare(_ =>
        {
            // Near misses sit beside the faults. The German 9.15 is a time of day and passes while
            // 1.5× does not; card.hunt repeats {0} only to pick its plural word; and in card.deal
            // {1} is joined straight to the word before it in both languages. In Japanese, 'クリック'
            // (click) passes where 'スワイプ' (swipe) fails.
            var problems = TextProblems(
                out var _,
                (
                    "Texts/cards.csv",
                    "key,English\ncard.hint,Tap a card to equip it\ncard.bomb,\"{0} chance to blow up, dealing {2} damage within {1}.\"\n"
                        + "card.luck,Crits deal 1.5× and 27.5% more\ncard.train,The 9.15 train\ncard.deal,{0} for the first{1}\ncard.hunt,{0} more points\n"
                        + "card.swipe,Swipe up\n"
                ),
                (
                    "Texts/Germany/cards.csv",
                    "key,Germany\ncard.hint,Tippe auf eine Karte\ncard.bomb,{0} Chance: jedem Monster im Umkreis von {1} {2} zuzufügen.\n"
                        + "card.luck,\"Kritische Treffer: 1.5× und 27,5 % mehr\"\ncard.train,Der Zug um 9.15 Uhr\ncard.deal,Erste{1} {0}\n"
                        + "card.hunt,Noch {0} {0:plural:Punkt|Punkte}\ncard.swipe,Wischen hoch\n"
                ),
                (
                    "Texts/Japanese/cards.csv",
                    "key,Japanese\ncard.hint,カードをクリック\ncard.luck,\"クリティカルは1,5×、27.5%増\"\ncard.swipe,上スワイプ\n"
                )
            );

            // The decimal rule runs both ways: German is reported for the point in 1.5, Japanese
            // for the comma in 1,5. In the same rows 27,5 % and 27.5% pass, since each follows its
            // own language.
            Assert.Equal(
                [
                    "Texts/Germany/cards.csv:2: the Germany text 'card.hint' says 'Tippe', as a touch screen would: the game is played with a mouse",
                    "Texts/Germany/cards.csv:3: the Germany text 'card.bomb' sets {1} and {2} side by side, where English keeps them apart: a word between them may be missing",
                    "Texts/Germany/cards.csv:4: the Germany text 'card.luck' writes 1.5 with English's mark, where Germany writes 1,5",
                    "Texts/Germany/cards.csv:8: the Germany text 'card.swipe' says 'Wischen', as a touch screen would: the game is played with a mouse",
                    "Texts/Japanese/cards.csv:3: the Japanese text 'card.luck' writes 1,5 with English's mark, where Japanese writes 1.5",
                    "Texts/Japanese/cards.csv:4: the Japanese text 'card.swipe' says 'スワイプ', as a touch screen would: the game is played with a mouse",
                    "Texts/cards.csv:2: the English text 'card.hint' says 'Tap', as a touch screen would: the game is played with a mouse",
                    "Texts/cards.csv:8: the English text 'card.swipe' says 'Swipe', as a touch screen would: the game is played with a mouse",
                ],
                problems
            );
        });

    [Fact]
    public void A_share_written_otherwise_than_its_languages_layout_a_sign_left_apart_from_its_figure_or_englishs_words_fail() =>
        Scenario.RunBare(_ =>
        {
            // The grammar.percent rows set the layout the shares are held to: figure first in
            // English, a no-break space before the sign in German, the sign first in Turkish.
            // TraditionalChinese has no such row, and its {0}% is not reported for its layout.
            var problems = TextProblems(
                out var _,
                ("Texts/grammar.csv", "key,English\ngrammar.percent,{0}%\n"),
                ("Texts/Germany/grammar.csv", "key,Germany\ngrammar.percent,{0}\u00A0%\n"),
                ("Texts/Turkish/grammar.csv", "key,Turkish\ngrammar.percent,%{0}\n"),
                (
                    "Texts/shop.csv",
                    "key,English\nshop.off,{0}% OFF\nshop.tail,% OFF\nshop.top,Top 5%\nshop.band,\"{0:0.#}% / {1}%\"\n"
                ),
                (
                    "Texts/Germany/shop.csv",
                    "key,Germany\nshop.off,{0}% RABATT\nshop.tail,% RABATT\nshop.top,Top 5 %\nshop.band,\"{0:0.#} % / {1}%\"\n"
                ),
                (
                    "Texts/Turkish/shop.csv",
                    "key,Turkish\nshop.off,%{0} İNDİRİM\nshop.top,İlk %5\nshop.band,%{0} / {1}%\n"
                ),
                ("Texts/TraditionalChinese/shop.csv", "key,TraditionalChinese\nshop.off,{0}% OFF\nshop.top,Top 5%\n")
            );

            // Shares are judged one by one: in both shop.band translations the first share is
            // right and only {1}% is named. TraditionalChinese fails for the word OFF, while its
            // "Top 5%" passes although it too equals the English.
            Assert.Equal(
                [
                    "Texts/Germany/shop.csv:2: the Germany text 'shop.off' writes the share \"{0}%\", where Germany writes \"5 %\"",
                    "Texts/Germany/shop.csv:3: the Germany text 'shop.tail' starts with a share's sign, to stand beside a figure drawn apart: the two cannot follow how Germany writes a share (\"5 %\"); give the text the figure as a placeholder",
                    "Texts/Germany/shop.csv:5: the Germany text 'shop.band' writes the share \"{1}%\", where Germany writes \"5 %\"",
                    "Texts/TraditionalChinese/shop.csv:2: the TraditionalChinese text 'shop.off' writes a share in English's words, \"{0}% OFF\": say it in TraditionalChinese",
                    "Texts/Turkish/shop.csv:4: the Turkish text 'shop.band' writes the share \"{1}%\", where Turkish writes \"%5\"",
                    "Texts/shop.csv:3: the English text 'shop.tail' starts with a share's sign, to stand beside a figure drawn apart: the two cannot follow how English writes a share (\"5%\"); give the text the figure as a placeholder",
                ],
                problems
            );
        });

    [Fact]
    public void A_text_that_speaks_to_the_player_in_the_other_form_of_address_than_its_language_fails() =>
        Scenario.RunBare(_ =>
        {
            // Each translation holds one text in the wrong form of address and one that must pass.
            // The German pair is the subtle one: "Sie" after a comma addresses the player, but
            // after the colon it is a capitalised "she", meaning the drone.
            var problems = TextProblems(
                out var _,
                (
                    "Texts/battle.csv",
                    "key,English\nleave,The match goes on without you.\ndrone,Send the drone: it marks them.\n"
                ),
                (
                    "Texts/Russian/battle.csv",
                    "key,Russian\nleave,Матч продолжится без вас.\ndrone,Отправь дрон: он их отметит.\n"
                ),
                (
                    "Texts/Germany/battle.csv",
                    "key,Germany\nleave,\"Das Match geht weiter, Sie verlieren es.\"\ndrone,Schick die Drohne: Sie markiert sie.\n"
                ),
                (
                    "Texts/French/battle.csv",
                    "key,French\nleave,Le match continue sans toi.\ndrone,Envoyez le drone : il les marque.\n"
                )
            );

            Assert.Equal(
                [
                    "Texts/French/battle.csv:2: the French text 'leave' says 'toi', where French speaks to the player as «vous»",
                    "Texts/Germany/battle.csv:2: the Germany text 'leave' says 'Sie', where Germany speaks to the player as «du»",
                    "Texts/Russian/battle.csv:2: the Russian text 'leave' says 'вас', where Russian speaks to the player as «ты»",
                ],
                problems
            );
        });

    // Runs the text check over only these sheets and keeps the problems it finds in them, in the order of their
    // lines, so that a test does not lean on the order in which the check happens to visit the sheets.
    [Fact]
    public void An_ordinary_english_word_left_as_a_translation_and_a_blank_in_a_chinese_figure_fail_where_names_and_shared_words_do_not() =>
        Scenario.RunBare(_ =>
        {
            // English uses "go" and "place" in lower case inside task.hint, while "Harbour" stands
            // only as a text of its own. French also uses "place" in its own sentence, so leaving
            // "Place" unchanged passes there, and so does "Harbour" in French and Spanish.
            var problems = TextProblems(
                out var _,
                (
                    "Texts/tasks.csv",
                    "key,English\ntask.go,Go\ntask.hint,Time to go to the place where you score\ntask.place,Place\n"
                        + "task.town,Harbour\ntask.round,Round {0}\ntask.vip,VIP deal\n"
                ),
                (
                    "Texts/French/tasks.csv",
                    "key,French\ntask.go,Go\ntask.hint,Allez à la place où vous marquez\ntask.place,Place\ntask.town,Harbour\n"
                ),
                ("Texts/Germany/tasks.csv", "key,Germany\ntask.go,Los\ntask.place,Platz\ntask.town,Hafen\n"),
                ("Texts/Spanish/tasks.csv", "key,Spanish\ntask.go,Ir\ntask.place,Puesto\ntask.town,Harbour\n"),
                ("Texts/Chinese/tasks.csv", "key,Chinese\ntask.round,第 {0} 回合\ntask.vip,VIP 优惠\n"),
                ("Texts/Japanese/tasks.csv", "key,Japanese\ntask.round,第{0}ラウンド\n")
            );

            // The blank counts only between a figure and Chinese characters: "第 {0} 回合" fails, but
            // the one after the Latin letters in "VIP 优惠" does not.
            Assert.Equal(
                [
                    "Texts/Chinese/tasks.csv:2: the Chinese text 'task.round' sets a figure apart from its characters with a blank (\"第 {0} 回合\"), which Chinese does not",
                    "Texts/French/tasks.csv:2: the French text 'task.go' is English's word \"Go\", which is no name: a player of French reads it in English",
                ],
                problems
            );
        });

    /// <summary>
    /// Takes path and text pairs and returns the problems as "path:line: message"; the notes come
    /// back unfiltered through the out parameter, which is why tests search them rather than
    /// compare them whole.
    /// </summary>
    private static List<string> TextProblems(
        out IReadOnlyList<CheckNote> notes,
        params (string Path, string Text)[] sheets
    )
    {
        // The chained assignment leaves the local and the store holding the same new index, so
        // sheets added below are what the check sees, and none from an earlier index remain.
        var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
        foreach (var (path, text) in sheets)
            index.AddText(path, text);
        return
        [
            .. CheckContext
                .Run([new TextCheck()], out notes)
                .Select(problem => problem.ToString())
                .Where(line => line.StartsWith("Texts/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
    }

    [Fact]
    public void A_translation_fills_its_language_and_the_others_fall_back_to_English() =>
        Scenario.RunBare(_ =>
        {
            var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
            index.AddText("Texts/shop.csv", "key,English\nshop.buy,Buy\n");
            index.AddText("Texts/Germany/shop.csv", "key,Germany\nshop.buy,Kaufen\n");

            // Assert.Single shows that the two sheets merge by key into one text with a value per
            // language, rather than giving one text per sheet.
            var text = Assert.Single(TextSheets.Read());
            // Japanese has no sheet here, so asking for it gives the English "Buy" instead of
            // failing or returning nothing.
            Assert.Equal(("Kaufen", "Buy"), (text.In("Germany"), text.In("Japanese")));
        });

    [Fact]
    public void A_translation_whose_header_names_another_language_is_malformed() =>
        Scenario.RunBare(_ =>
        {
            var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
            index.AddText("Texts/shop.csv", "key,English\nshop.buy,Buy\n");
            // The folder says Germany and the header says French; this disagreement is the only
            // thing wrong with the sheet.
            index.AddText("Texts/Germany/shop.csv", "key,French\nshop.buy,Acheter\n");

            // The error must come from the call to Read itself, as its result is never enumerated
            // here. Adding the mismatched sheet to the index happens outside the assertion and has
            // to succeed.
            var error = Assert.Throws<ContentException>(() => TextSheets.Read());
            // The message has to quote the header that the folder calls for, so whoever edits the
            // sheet learns what to write.
            Assert.Contains("key,Germany", error.Message);
        });
}
