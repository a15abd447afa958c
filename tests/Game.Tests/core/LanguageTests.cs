/*
 * Covers the choice of language and what is written in it: texts by key, numbers, percentages,
 * dates, capitals and plural forms. Tests go through the shared LanguageController.Instance, whose
 * ChangeLanguage must come before a text is asked for, as the answer depends on the language in
 * force. Where the wording itself would get in the way, a test puts a small table of its own in
 * the asset index first and then chooses the language. Others walk LanguageController.Languages
 * over the game's own tables, or drive the settings window as a player does.
 */
using FrameWork;
using Newtonsoft.Json.Linq;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Core;

public sealed class LanguageTests
{
    /// <summary>
    /// Pairs each toggle of the settings window with the language name that it must set. The order
    /// matters: the test clicks them from top to bottom, so the last row, Indonesia, is the one
    /// expected after the restart. A language added to the game needs a row here, or the comparison
    /// of the two lists fails.
    /// </summary>
    private static readonly (string Toggle, string Language)[] Offered =
    [
        ("chineseToggle", "Chinese"),
        ("englishToggle", "English"),
        ("eluosiToggle", "Russian"),
        ("japanToggle", "Japanese"),
        ("putaoyaToggle", "Portuguese"),
        ("faguoToggle", "French"),
        ("koreanToggle", "Korean"),
        ("XibanyaToggle", "Spanish"),
        ("TurkToggle", "Turkish"),
        ("ItalyanToggle", "Italian"),
        ("DeutscheToggle", "Germany"),
        ("TraditionalChineseToggle", "TraditionalChinese"),
        ("IndonesianToggle", "Indonesia"),
    ];

    [Fact]
    public void Every_language_is_offered_and_the_last_chosen_outlasts_a_restart() =>
        Scenario.Run(game =>
        {
            // Both lists are sorted first, so only their contents count: a language without a
            // toggle fails here, and so does a toggle whose language is not in the game's list.
            Assert.Equal(LanguageController.Languages.Order(), Offered.Select(offer => offer.Language).Order());
            game.Open(WinName.SettingWindowUI);
            game.Click("LanguageButton");
            foreach (var (toggle, language) in Offered)
            {
                game.Click(toggle);
                Assert.Equal(language, LanguageController.Instance.currentLanguage);
            }
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);

            game.Restart(_ =>
            {
                // The language in force and the saved player setting are checked apart, since the
                // first could be right for one session while the second was never stored.
                Assert.Equal("Indonesia", LanguageController.Instance.currentLanguage);
                Assert.Equal("Indonesia", PlayerSetting.playerSetting.language);
            });
        });

    [Theory]
    [InlineData("English", "12,450 | 1.5")]
    [InlineData("Japanese", "12,450 | 1.5")]
    [InlineData("Germany", "12.450 | 1,5")]
    [InlineData("Turkish", "12.450 | 1,5")]
    [InlineData("French", "12\u00A0450 | 1,5")]
    [InlineData("Russian", "12\u00A0450 | 1,5")]
    public void Numbers_are_shown_as_the_language_writes_them_and_read_as_ever(string language, string shown) =>
        Scenario.RunBare(_ =>
        {
            // The table is in place before the language is chosen, so the expected text rests only
            // on how the language writes 12450 and 1.5, not on any translation.
            Assets.Index.AddText("Language/" + language + ".json", """[{"ID":"figures","text":"{0:N0} | {1}"}]""");
            var texts = LanguageController.Instance;
            texts.ChangeLanguage(language);

            Assert.Equal(shown, texts.GetContent("figures", 12450, 1.5));
            // A figure worked out in floats or doubles is written without the noise of its last digit.
            Assert.Equal(shown, texts.GetContent("figures", 12450, (0.1 + 0.2) * 5));
            // In floats 0.15f * 100 comes to 15.000001, and above, (0.1 + 0.2) * 5 comes to
            // 1.5000000000000002 in doubles; neither tail may show. The expected text is made from
            // the row's own by turning 1.5 or 1,5 into 15. The grouped 12,450 or 12.450 contains
            // neither, so it stays as it is.
            Assert.Equal(
                shown.Replace("1.5", "15").Replace("1,5", "15"),
                texts.GetContent("figures", 12450, 0.15f * 100)
            );
            // An amount reads the same in every language, plain below a million.
            Assert.Equal(("12450", "1234K"), (Util.SpiteDot(12450), Util.SpiteDot(1_234_567)));
            // Reading keeps to the point as decimal mark whatever language is shown. Read by
            // German rules, where the point groups thousands, "1.5" would come out as 15.
            Assert.Equal(1.5f, Util.ToFloat("1.5"));
        });

    // Turkish named the reload row as the magazine is named, on every weapon: rows that English tells apart stay apart
    // in each language.
    [Fact]
    public void The_reload_the_capacity_and_the_magazine_rows_have_names_of_their_own_in_every_language() =>
        Scenario.RunBare(_ =>
        {
            var texts = LanguageController.Instance;
            // Names are compared only within a group, so two rows that never share a group, such
            // as Equip014 and Equip016, may have the same name.
            string[][] together =
            [
                ["Equip014", "Equip015", "nameIndex1601"],
                ["Equip016", "nameIndex1601"],
                ["requirement.reload", "Equip013"],
            ];
            foreach (var language in LanguageController.Languages)
            {
                texts.ChangeLanguage(language);
                foreach (var keys in together)
                {
                    var names = keys.Select(key => texts.GetContent(key)).ToArray();
                    // This is whole equality, not a search within the name: it fails when a row's
                    // text is nothing but one of the group's keys.
                    Assert.DoesNotContain(keys, key => names.Contains(key));
                    Assert.True(
                        names.Distinct().Count() == names.Length,
                        $"{language} names {string.Join(", ", keys)} \"{string.Join("\", \"", names)}\""
                    );
                }
            }
        });

    [Theory]
    [InlineData("English", "14.5% | 30% | +2.5% | 12.5")]
    [InlineData("Chinese", "14.5% | 30% | +2.5% | 12.5")]
    [InlineData("Turkish", "%14,5 | %30 | +%2,5 | 12,5")]
    [InlineData("French", "14,5\u00A0% | 30\u00A0% | +2,5\u00A0% | 12,5")]
    [InlineData("Germany", "14,5\u00A0% | 30\u00A0% | +2,5\u00A0% | 12,5")]
    [InlineData("Russian", "14,5% | 30% | +2,5% | 12,5")]
    public void A_share_is_written_as_the_language_writes_it(string language, string shown) =>
        Scenario.RunBare(_ =>
        {
            var texts = LanguageController.Instance;
            texts.ChangeLanguage(language);

            // texts.Percent takes percentage points, so 14.499f is rounded to 14.5, while the
            // other two take a fraction: 0.3f becomes 30 and 0.125f becomes 12.5, the last without
            // a sign. The plus belongs to the test's own string, which is why Turkish, with its
            // sign in front, reads +%2,5.
            Assert.Equal(
                shown,
                $"{texts.Percent(14.499f)} | {GiftOfferPicture.Percent(0.3f)} | +{texts.Percent(2.5)} | {WeaponLabels.Percent(0.125f)}"
            );
        });

    [Fact]
    public void A_day_of_the_year_is_written_in_the_order_that_the_language_dates_a_moment_in_every_language() =>
        Scenario.Run(game =>
        {
            var texts = LanguageController.Instance;
            // On this date 31 can only be the day and 12 only the month, and neither pair of
            // digits turns up in 2026 or 14:05, so the place of each in the text tells the order.
            var eve = new DateTime(2026, 12, 31, 14, 5, 0);
            var shown = new Dictionary<string, string>();
            foreach (var language in LanguageController.Languages)
            {
                texts.ChangeLanguage(language);
                var (day, moment) = (texts.Day(eve), texts.Moment(eve));
                // Each side asks whether the day stands before the month, and the two answers must
                // agree. German 31.12. gives true, so its full moment must put 31 first as well;
                // English 12-31 gives false for both.
                Assert.True(
                    day.IndexOf("31", StringComparison.Ordinal) < day.IndexOf("12", StringComparison.Ordinal)
                        == moment.IndexOf("31", StringComparison.Ordinal)
                            < moment.IndexOf("12", StringComparison.Ordinal),
                    $"{language} writes the day {day} in another order than the moment {moment}"
                );
                shown[language] = day;
            }
            Assert.Equal(("12-31", "31.12.", "31/12"), (shown["English"], shown["Germany"], shown["Portuguese"]));

            // A member last seen on another day is dated so in the guild.
            texts.ChangeLanguage("Germany");
            var seen = TimeUtil.GetServerTimeNow().AddDays(-3);
            Assert.Equal(seen.ToString("dd.MM.", Util.Culture), GuildSystem.Instance.GetOnlineTime(seen));
        });

    [Fact]
    public void A_name_that_turkish_keeps_in_english_takes_englishs_capitals_and_turkish_words_keep_their_dot() =>
        Scenario.RunBare(_ =>
        {
            var texts = LanguageController.Instance;
            texts.ChangeLanguage("Turkish");
            var capitals = Localisation.Current;
            // Turkish capitals turn i into İ, which is right for a Turkish word but would make an
            // English name THE STRİP. One text of each kind is taken to show that they are told
            // apart.
            var (strip, unknown) = (texts.GetContent("chapter.3"), texts.GetContent("mission.unknown.name"));

            Assert.Equal(("THE STRIP", "BİLİNMİYOR"), (capitals.Upper(strip), capitals.Upper(unknown)));
            // Names are also found inside a longer text: in one string the Turkish word gets its
            // dotted İ, while the two chapter names keep the plain I.
            Assert.Equal(
                "BİLİNMİYOR: THE STRIP, PORT CAIMAN",
                capitals.Upper($"{unknown}: {strip}, {texts.GetContent("chapter.5")}")
            );
            // The game's own name in a sentence of Turkish words, and the names of the guilds that the server's bots
            // found, which every language keeps as they are.
            Assert.Equal("WINDAGE ZATEN ÇALIŞIYOR", capitals.Upper(texts.GetContent("save.inUse.title")));
            foreach (var guild in new[] { "Windage Works", "Silent Marks", "Still Water" })
                Assert.Equal(guild.ToUpperInvariant(), capitals.Upper(guild));
            texts.ChangeLanguage("Germany");
            // The object was fetched while Turkish was in force and is asked again after the
            // change to German, so its list of English names has to follow the language.
            Assert.Empty(capitals.EnglishNames);
        });

    [Theory]
    [InlineData("English", "{0:plural:point|points}", "0 points, 1 point, 2 points, 21 points, 1.5 points")]
    [InlineData("Germany", "{0:plural:Punkt|Punkte}", "0 Punkte, 1 Punkt, 2 Punkte, 21 Punkte, 1,5 Punkte")]
    [InlineData("French", "{0:plural:point|points}", "0 point, 1 point, 2 points, 21 points, 1,5 point")]
    [InlineData("Portuguese", "{0:plural:ponto|pontos}", "0 ponto, 1 ponto, 2 pontos, 21 pontos, 1,5 ponto")]
    [InlineData("Russian", "{0:plural:очко|очка|очков}", "0 очков, 1 очко, 2 очка, 21 очко, 1,5 очка")]
    [InlineData("Russian", "{0:plural:очко|очка|очков}", "11 очков, 12 очков, 14 очков, 104 очка, 111 очков")]
    [InlineData("Japanese", "{0:plural:ポイント}", "0 ポイント, 1 ポイント, 2 ポイント, 21 ポイント, 1.5 ポイント")]
    [InlineData("Turkish", "{0:plural:puan}", "0 puan, 1 puan, 2 puan, 21 puan, 1,5 puan")]
    public void A_counted_word_takes_the_form_that_its_figure_asks_in_the_language(
        string language,
        string word,
        string shown
    ) =>
        Scenario.RunBare(_ =>
        {
            Assets.Index.AddText(
                "Language/" + language + ".json",
                new JArray(new JObject { ["ID"] = "points", ["text"] = "{0} " + word }).ToString()
            );
            var texts = LanguageController.Instance;
            texts.ChangeLanguage(language);

            // The figures are read back out of the expected text, so a row needs no second list of
            // them. Splitting on a comma with a space leaves 1,5 whole, and texts.Shown reads it
            // as 1.5, which is why the language must be set before this.
            var figures = shown.Split(", ").Select(count => double.Parse(count.Split(' ')[0], texts.Shown));
            Assert.Equal(shown, string.Join(", ", figures.Select(figure => texts.GetContent("points", figure))));
            // The word holds one plural placeholder, and it must give as many forms as the
            // language has: three for Russian, one for Japanese.
            Assert.Equal(Plurals.Forms(language).Count, Plurals.GivenForms(word).Single());
        });

    // The figures below, and the category that the published plural rules of each language give each of them, written
    // from those rules: Brazilian Portuguese and French put the whole part 0 or 1 in the singular; Spanish, French,
    // Italian and Portuguese have a "many" for whole millions; Russian's fractions take "other"; Turkish has "one" for 1.
    private static readonly double[] Counted = [0, 1, 1.5, 2, 5, 11, 21, 22, 25, 111, 1_000_000, 0.5];

    /// <summary>
    /// The words of a row stand in the order of Counted, one for each figure. In the Russian row 21
    /// is "one", 22 is "few", 25 and 111 are "many" and 0.5 is "other". A figure added to Counted
    /// needs a word at the same place in each row.
    /// </summary>
    [Theory]
    [InlineData("English", "other one other other other other other other other other other other")]
    [InlineData("Germany", "other one other other other other other other other other other other")]
    [InlineData("Italian", "other one other other other other other other other other many other")]
    [InlineData("Spanish", "other one other other other other other other other other many other")]
    [InlineData("Portuguese", "one one one other other other other other other other many one")]
    [InlineData("French", "one one one other other other other other other other many one")]
    [InlineData("Russian", "many one other few many many one few many many many other")]
    [InlineData("Turkish", "other one other other other other other other other other other other")]
    [InlineData("Chinese", "other other other other other other other other other other other other")]
    [InlineData("TraditionalChinese", "other other other other other other other other other other other other")]
    [InlineData("Japanese", "other other other other other other other other other other other other")]
    [InlineData("Korean", "other other other other other other other other other other other other")]
    [InlineData("Indonesia", "other other other other other other other other other other other other")]
    public void A_figure_takes_the_form_of_its_category_in_the_languages_published_plural_rules(
        string language,
        string categories
    )
    {
        // The test compares positions in this list, not category names. The order of the checks
        // below matters: a category that the language has a form for is taken first, so Russian's
        // "many" keeps its own form, and only a language without one, such as French, counts a
        // million as "other".
        var forms = Plurals.Forms(language);
        // A form that the language's words do not tell apart takes the one they share: a million is counted in the
        // plural, a Russian fraction in the genitive singular that the "few" form is, and a word that never changes
        // after a number has one form for all.
        int FormFor(string category) =>
            forms.Count == 1 ? 0
            : forms.Contains(category) ? forms.ToList().IndexOf(category)
            : category == "many" ? forms.ToList().IndexOf("other")
            : forms.ToList().IndexOf("few");

        Assert.Equal(categories.Split(' ').Select(FormFor), Counted.Select(figure => Plurals.FormOf(language, figure)));
        // The sign plays no part in the choice: -1 takes the form of 1 and -1.5 that of 1.5.
        Assert.Equal(
            Counted.Select(figure => Plurals.FormOf(language, figure)),
            Counted.Select(figure => Plurals.FormOf(language, -figure))
        );
    }

    [Fact]
    public void An_objectives_count_and_a_cups_threshold_take_the_word_their_figure_asks() =>
        Scenario.Run(game =>
        {
            // The count is given as a string, as a task's parameter is, so it has to be read as a
            // figure before its word can be chosen.
            string Objective(string count) =>
                new FrameWork.Levels.TaskItem
                {
                    taskName = FrameWork.Levels.TaskID.KillSomeKeyAI,
                    param1 = count,
                }.GetDescription(out _);
            var texts = LanguageController.Instance;

            Assert.Equal(
                ("Take out 1 target", "Take out 3 targets", "New map at 1 cup", "New map at 1200 cups"),
                (Objective("1"), Objective("3"), texts.GetContent("PVPmain16", 1), texts.GetContent("PVPmain16", 1200))
            );
            // Zero is the telling case: French puts it in the singular, "0 coupe", where English
            // would write the plural.
            texts.ChangeLanguage("French");
            Assert.Equal(
                ("Nouvelle carte à 0 coupe", "Nouvelle carte à 2 coupes"),
                (texts.GetContent("PVPmain16", 0), texts.GetContent("PVPmain16", 2))
            );
        });

    [Fact]
    public void A_text_table_names_its_members_in_their_own_case_and_its_first_entry_of_a_key_wins() =>
        Scenario.RunBare(_ =>
        {
            Assets.Index.AddText(
                "Language/French.json",
                """
                [{"id":"lower","text":"a"},{"ID":"upper","Text":"b"},null,{"ID":"twice","text":"c"},
                 {"ID":"twice","text":"d"},{"ID":"date","text":"2030-01-31"}]
                """
            );
            var texts = LanguageController.Instance;
            texts.ChangeLanguage("French");

            // Find tells a missing entry from an empty one. The entry with "id" in small letters
            // is not found at all and gives null, while the one with "Text" is found under its key
            // but has no text, and gives "". The null between them is passed over without spoiling
            // the table. GetContent strips the blanks, tab and line break from its key, so it
            // finds "twice" too.
            Assert.Null(texts.Find("lower"));
            Assert.Equal(
                ("", "c", "c", "2030-01-31"),
                (texts.Find("upper"), texts.Find("twice"), texts.GetContent(" twi\tce\n"), texts.Find("date"))
            );
        });

    // A table is read entry by entry as it lies: one that is broken anywhere is not read in part.
    [Theory]
    [InlineData("""[{"ID":"a","text":"x","note":{"b":[1]}}]""", "x")]
    [InlineData("""[{"ID":"a","text":"x"},3]""", null)]
    [InlineData("""[{"ID":"a","text":{"b":1}}]""", null)]
    [InlineData("""{"ID":"a","text":"x"}""", null)]
    [InlineData("""[{"ID":"a","text":"x"}""", null)]
    [InlineData("""[{"ID":"a","text":"x"}] []""", null)]
    public void A_text_table_is_read_whole_or_not_at_all(string table, string? read) =>
        Scenario.RunBare(_ =>
        {
            Assets.Index.AddText("Language/French.json", table);
            var texts = LanguageController.Instance;
            texts.ChangeLanguage("French");

            // Only the first table gives x, its unknown nested member being skipped. In the rows
            // with a stray 3, a missing bracket or a second array, the good entry lies before the
            // break, so a reader that kept what it had so far would return x instead of null.
            Assert.Equal(read, texts.Find("a"));
        });

    // The scope's range is a bare figure under its caption, which names the unit, as the arsenal writes a range; a
    // weapon's chapter and its kind on an offer are set apart, not run into one phrase ("Chapter 4 Sniper rifle").
    [Fact]
    public void The_scopes_range_names_its_unit_and_an_offers_chapter_stands_apart_from_its_kind_in_every_language() =>
        Scenario.RunBare(_ =>
        {
            var texts = LanguageController.Instance;
            // Faults are gathered over all the languages and reported together, so one run shows
            // each text that needs work.
            var faults = new List<string>();
            foreach (var language in LanguageController.Languages)
            {
                texts.ChangeLanguage(language);
                // The unit is got from the arsenal's own text: written with 0 and then stripped of
                // that 0 and of blanks, a text such as "0 m" leaves "m". The caption need only
                // contain it, in capitals or not.
                var unit = texts.GetContent("Equip026", 0).Replace("0", "", StringComparison.Ordinal).Trim();
                if (!texts.GetContent("hud.range").Contains(unit, StringComparison.OrdinalIgnoreCase))
                    faults.Add($"{language}: \"{texts.GetContent("hud.range")}\" names no {unit}");
                var kind = texts.GetContent("Equip002");
                var badge = texts.GetContent("mall_new12", 4, kind);
                // Two ways of running together are looked for: the figure, one space and the kind,
                // or the character 章 with the kind straight after it.
                if (
                    badge.Contains("4 " + kind, StringComparison.Ordinal)
                    || badge.Contains("章" + kind, StringComparison.Ordinal)
                )
                    faults.Add($"{language}: \"{badge}\" runs the chapter into the kind");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    [Fact]
    public void A_missing_text_shows_the_stand_in_and_its_cleaned_key_in_every_language_and_is_spotted() =>
        Scenario.RunBare(_ =>
        {
            var texts = LanguageController.Instance;
            foreach (var language in LanguageController.Languages)
            {
                texts.ChangeLanguage(language);
                // A new label is made after each change of language, so its text is looked up in
                // the language under test. Label writes to the TextLabel on the same owner, which
                // is therefore added first.
                var label = new SceneObject().Add(new TextLabel()).Owner.Add(new Label { Key = "nowhere" });

                Assert.Equal(
                    ("文本缺失mp2x9", "文本缺失mp2x9", "文本缺失", "文本缺失{x}", "文本缺失nowhere"),
                    (
                        texts.GetContent(" mp2\tx9\n"),
                        texts.GetContent("mp2x9", 3),
                        texts.GetContent(null),
                        texts.GetContent("{x}", 3),
                        label.text.Text
                    )
                );
                Assert.True(LanguageController.ShowsMissing(label.text.Text));
                // The other side of the check: a key that has a text must not be reported as
                // missing.
                Assert.False(LanguageController.ShowsMissing(texts.GetContent("mp5", 2)));
            }
        });

    [Fact]
    public void Texts_that_code_gave_follow_a_quick_change_of_language() =>
        Scenario.Run(game =>
        {
            // From here on a French text is its English one with "FR " in front, so a label that
            // was not written again can be told by its wording. The English texts are kept for the
            // search at the end.
            var englishTexts = game.MarkFrenchAsEnglish();
            game.PassChapter(1);
            game.Open(WinName.FileUI);
            game.Click("btnReturn");
            game.WaitFor(WinName.MainUI);
            game.StepSeconds(1.5f);
            game.Open(WinName.SettingWindowUI);
            // The display page is shown once in English before the change, so that its labels
            // already hold text that must be replaced, not filled in for the first time.
            game.Click("DisplayButton");

            game.Click("LanguageButton");
            game.Click("faguoToggle");
            game.Click("DisplayButton");
            Assert.Equal("FR By quality", game.TextOf("renderScale/valueText"));
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);
            game.Step();

            Assert.Contains("FR ", game.TextOf("pvpBtn/timer"));
            // A label marked literal is left out, as its text is not meant to follow the language.
            // Any other that still shows one of the English texts is listed with its path in the
            // scene, so a failure says where to look.
            var stale = Scenes
                .FindComponents<TextLabel>()
                .Where(label => !label.IsLiteral && englishTexts.Contains(label.ShownText))
                .Select(label => $"{label.Owner.Transform.Path}: {label.ShownText}");
            Assert.Empty(stale);
        });
}
