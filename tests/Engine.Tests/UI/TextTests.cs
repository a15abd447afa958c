/*
 * Checks what a text label ends up laying out rather than the string it was given. Most tests
 * build a label with Show from a short scene description, change its text, its size or the
 * settings in Localisation.Current, and then read label.Glyphs back. Letters joins the glyphs'
 * code points, so tags taken as markup, capitals and an ellipsis can be compared as plain text,
 * while each glyph's Line, Box, Size and Font tell of wrapping, shrinking and the choice of face.
 * The pairs of characters that a line may part are asked of TextLayout directly.
 */
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public class TextTests : UITest
{
    [Theory]
    [InlineData(false, "Pompalı <b>kit</b>", "POMPALI KIT", "POMPALI <B>KIT</B>")]
    [InlineData(true, "Pompalı <size=30>bilet</size>", "POMPALI BİLET", "POMPALI <SIZE=30>BİLET</SIZE>")]
    [InlineData(
        false,
        "Schießbude <b>Weiterschießen</b>",
        "SCHIESSBUDE WEITERSCHIESSEN",
        "SCHIESSBUDE <B>WEITERSCHIESSEN</B>"
    )]
    public void Capitals_keep_the_dot_of_a_Turkish_i_and_write_a_sharp_s_as_ss_and_lose_none(
        bool dottedCapitalI,
        string text,
        string shown,
        string upper
    )
    {
        Localisation.Current.DottedCapitalI = dottedCapitalI;
        var label = Show("text:").Require<TextLabel>();
        label.IsUpperCase = true;
        label.Text = text;
        Assert.Equal(shown, Letters(label));
        // Upper keeps the tags in its result, capitals and all, where the label's glyphs leave
        // them out.
        Assert.Equal(upper, Localisation.Current.Upper(text));
    }

    [Fact]
    public void A_name_kept_in_english_takes_englishs_capitals_only_where_it_stands_as_a_whole_word()
    {
        Localisation.Current.DottedCapitalI = true;
        // Kiteler only begins with a kept name, so it takes the Turkish İ; Kite between tags
        // counts as a whole word and keeps its plain I.
        Localisation.Current.EnglishNames = ["The Strip", "Kite"];
        var label = Show("text:").Require<TextLabel>();
        label.IsUpperCase = true;
        label.Text = "Bölüm 3: The Strip, Kiteler, <b>Kite</b> ile";
        Assert.Equal("BÖLÜM 3: THE STRIP, KİTELER, KITE İLE", Letters(label));
        Assert.Equal("BÖLÜM 3: THE STRIP, KİTELER, <B>KITE</B> İLE", Localisation.Current.Upper(label.Text));
    }

    /// <summary>
    /// A closing tag with nothing to close still vanishes, but a tag with an unknown name, no name
    /// or an unreadable size is shown as typed. Both &lt;br&gt; and \r\n come out as a single line
    /// feed.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color='#ff0000'>b</color><size=60>c</size>", "abc")]
    [InlineData("<color=amber>a</color></color></b>", "a")]
    [InlineData("1 < 2 > 0 <odd> <> <size=x> <", "1 < 2 > 0 <odd> <> <size=x> <")]
    [InlineData("a<br>b\r\nc", "a\nb\nc")]
    public void Known_tags_vanish_and_all_else_is_shown(string text, string shown)
    {
        var label = Show("text:").Require<TextLabel>();
        label.Text = text;
        Assert.Equal(shown, Letters(label));
    }

    [Fact]
    public void What_a_player_wrote_shows_as_written_alone_or_amid_the_games_tags()
    {
        const string written = "@go <size=99>big</size> <color=red>";
        Localisation.Current.Lookup = key => key == "go" ? "Go" : null;
        var label = Show("text:").Require<TextLabel>();
        label.ShowWritten(written);
        Assert.Equal(written, Letters(label));

        // With the label no longer literal, <b> is read as a tag again, so only Escaped keeps the
        // player's own tags as text.
        label.IsLiteral = false;
        label.Text = TextLabel.Escaped(written) + " <b>joined</b>";
        Assert.Equal(written + " joined", Letters(label));
        // Matching letters would not reveal a size tag that was shown and obeyed as well, so the
        // sizes are checked too.
        Assert.All(label.Glyphs.ToArray(), glyph => Assert.Equal(label.FontSize, glyph.Size));
    }

    [Fact]
    public void Text_wraps_at_words_then_shrinks_then_ends_in_an_ellipsis()
    {
        var label = Show("{ text: stop the stop the, size: [900, 200] }").Require<TextLabel>();
        // Measured while everything fits on one line, as the yardstick for the narrower boxes
        // below.
        var (oneLine, letter) = (label.PreferredWidth, label.Glyphs[0].Box.Width);

        label.Rect.Width = oneLine * 0.6f;
        // Glyph 8 is the space after the first "the" and stays on its line; glyph 9 starts the
        // second "stop".
        Assert.Equal((0, 1), (label.Glyphs[8].Line, label.Glyphs[9].Line));
        // An unchanged letter width shows that wrapping was tried before shrinking.
        Assert.Equal(letter, label.Glyphs[0].Box.Width);

        label.Rect.Size = new(oneLine * 0.8f, 40);
        Assert.Equal("stop the stop the", Letters(label));
        Assert.True(label.Glyphs[^1] is { Line: 0 } last && last.Box.Right <= label.Rect.Rect.Right + 0.1f);

        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Warning);

        label.Rect.Size = new(oneLine * 0.2f, 20);
        Assert.EndsWith("…", Letters(label));
        Assert.True(label.Glyphs[^1].Box.Right <= label.Rect.Rect.Right + 0.1f);
        // A slightly different height has the same text laid out again, and the warning must still
        // be logged only once.
        label.Rect.Size = new(oneLine * 0.2f, 19);
        _ = label.Glyphs;
        Assert.Single(
            Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("'stop the stop the'")
        );
    }

    [Fact]
    public void A_key_follows_the_language_and_a_long_translation_stays_on_its_button()
    {
        // The lookup captures this variable, so assigning to it later changes the translation.
        var text = "Go";
        Localisation.Current.Lookup = key => key == "go" ? text : null;
        var button = Show("{ use: Kit/Button, text: '@go', icon: play }");
        var label = button.GetInChildren<TextLabel>()!;
        Assert.Equal("GO", Letters(label));

        text = "Weiter zum Einsatz";
        Localisation.Current.Refresh();
        Step();
        Assert.Equal("WEITER ZUM EINSATZ", Letters(label));
        Assert.True(label.Rect.ScreenRect.Right < button.Rect().ScreenRect.Right);

        // A literal label no longer looks up its key, but its capitals still apply.
        label.IsLiteral = true;
        Assert.Equal("@GO", Letters(label));
    }

    [Theory]
    [InlineData('照', '準', true)]
    [InlineData('準', '。', false)]
    [InlineData('す', 'ょ', false)]
    [InlineData('ボ', 'ー', false)]
    [InlineData('ス', 'ク', false)]
    [InlineData('・', 'ス', true)]
    [InlineData('ン', '・', false)]
    [InlineData('ン', '撃', true)]
    [InlineData('「', '照', false)]
    [InlineData('」', '照', true)]
    [InlineData('、', '照', true)]
    [InlineData('金', '！', false)]
    [InlineData('a', 'b', false)]
    [InlineData('1', ',', false)]
    [InlineData(',', '0', false)]
    [InlineData('-', 'b', true)]
    [InlineData('한', '국', false)]
    public void Chinese_and_Japanese_break_between_characters_but_not_at_their_punctuation(
        char before,
        char after,
        bool breaks
    ) => Assert.Equal(breaks, TextLayout.MayBreakBetween(before, after));

    [Fact]
    public void A_narrow_Japanese_label_wraps_without_starting_a_line_on_a_full_stop()
    {
        var label = Show("{ text: 標的を見つけて撃て。次の任務へ進め。, size: [200, 400] }").Require<TextLabel>();
        // Nine characters fit, and the tenth is the first full stop, which would start the second
        // line if width alone decided.
        label.Rect.Width = label.Glyphs[0].Box.Width * 9.5f;
        var glyphs = label.Glyphs.ToArray();

        // Without a second line the check below would have nothing to look at and would pass.
        Assert.True(glyphs[^1].Line > 0);
        Assert.All(
            glyphs.Where((glyph, i) => i > 0 && glyph.Line != glyphs[i - 1].Line),
            glyph => Assert.NotEqual('。', glyph.CodePoint)
        );
        Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Font!.Id));
    }

    [Fact]
    public void Every_script_of_the_languages_finds_a_face_and_a_character_none_has_is_named_not_boxed()
    {
        var label = Show("{ text: 'Ağır Щит 狙击 狙擊 ねらう 저격 \u0378', size: [2000, 200] }").Require<TextLabel>();

        // Font id 0 marks a character that no face has; spaces are left out.
        var missing = label.Glyphs.ToArray().Where(glyph => !glyph.IsSpace && glyph.Font!.Id == 0).ToArray();

        Assert.Equal([0x378], missing.Select(glyph => glyph.CodePoint));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("U+0378"));
    }

    // Japanese sets no spaces, so its lines broke wherever the width ran out: inside a word, or with one character
    // left alone under its sentence. A line now ends where a phrase does, and a last line is never one character.
    [Theory]
    [InlineData("このギルドにはメンバーの空きがありません。", 19, "このギルドにはメンバーの / 空きがありません。")]
    [InlineData(
        "トップ50のギルド。カップは基準以上でお願いします。",
        24,
        "トップ50のギルド。カップは基準以上で / お願いします。"
    )]
    [InlineData(
        "このギルドはカップ500以上のプレイヤーを受け入れています。",
        23,
        "このギルドはカップ500以上のプレイヤーを / 受け入れています。"
    )]
    [InlineData(
        "ギルドの役員が申請を確認します。承認されると加入できます。",
        23,
        "ギルドの役員が申請を確認します。承認されると / 加入できます。"
    )]
    [InlineData(
        "このギルドはカップ500以上のプレイヤーを受け入れています。",
        12,
        "このギルドはカップ / 500以上のプレイヤーを / 受け入れています。"
    )]
    [InlineData(
        "再生できる広告がありません。しばらくしてからお試しください。",
        13,
        "再生できる / 広告がありません。 / しばらくしてから / お試しください。"
    )]
    [InlineData("関連を確認をお願いします。", 9, "関連を確認を / お願いします。")]
    [InlineData("关卡奖励已经发放到你的邮箱请及时领取。", 18, "关卡奖励已经发放到你的邮箱请及时 / 领取。")]
    [InlineData("关卡奖励已经发放到你的邮箱，请及时领取。", 18, "关卡奖励已经发放到你的邮箱， / 请及时领取。")]
    [InlineData("「照準」を合わせて撃て。", 4, "「照準」 / を合わせ / て撃て。")]
    public void Japanese_and_Chinese_lines_end_where_phrases_do_and_never_leave_one_character_alone(
        string text,
        float ems,
        string lines
    )
    {
        var label = Show($"{{ text: '{text}', size: [4000, 900] }}").Require<TextLabel>();
        var em = label.Glyphs[0].Box.Width;
        // The extra unit keeps a line of exactly that many characters from being lost to rounding.
        // In the first case 19 of 21 characters would fit, but the line ends after the twelfth,
        // where the phrase does.
        label.Rect.Width = em * ems + 1;
        var glyphs = label.Glyphs.ToArray();

        // At full scale, the lines come from wrapping alone.
        Assert.Equal(1, label.ShownScale);
        Assert.Equal(
            lines,
            string.Join(" / ", glyphs.GroupBy(glyph => glyph.Line).Select(line => string.Concat(line.Select(Letter))))
        );
    }

    private static string Letters(TextLabel label) => string.Concat(label.Glyphs.ToArray().Select(Letter));

    /// <summary>
    /// A code point above U+FFFF needs two chars, so a cast to char would not do.
    /// </summary>
    private static string Letter(Glyph glyph) => char.ConvertFromUtf32(glyph.CodePoint);
}
