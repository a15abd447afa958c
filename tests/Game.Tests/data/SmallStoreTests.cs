/*
 * Checks small stores and conversions against fixed values: preferences that outlive a restart,
 * ciphers and digests, the language chosen for a locale, and numbered properties read as whole
 * numbers. The tests share no state; the first two run in a bare scenario and the last two without
 * a game.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

public sealed class SmallStoreTests
{
    [Fact]
    public void Typed_preferences_outlive_the_game() =>
        Scenario.RunBare(game =>
        {
            var evening = new DateTime(2030, 3, 4, 17, 5, 6);
            LocalFileMgr.SetDateTime("date", evening);
            LocalFileMgr.SetBool("flag", true);
            LocalFileMgr.Record("mark");
            Array.ForEach(["a", "b", ""], piece => LocalFileMgr.AddStringArray("list", piece));
            // Index 0 takes "a" away. Index 5 is past the end of the two that are left and must
            // change nothing.
            LocalFileMgr.RemoveStringArrayAtIndex("list", 0);
            LocalFileMgr.RemoveStringArrayAtIndex("list", 5);

            game.Restart(_ =>
            {
                Assert.Equal(
                    (evening, true, DateTime.MinValue),
                    (LocalFileMgr.GetDateTime("date"), LocalFileMgr.GetBool("flag"), LocalFileMgr.GetDateTime("mark"))
                );
                // The empty string is an item of its own and is not lost in the stored form.
                Assert.Equal(["b", ""], LocalFileMgr.GetStringArray("list")!);
                // The tuple is evaluated from left to right: the first removal finds the key, the
                // second does not, and the read then gives null.
                Assert.Equal(
                    (true, false, null),
                    (LocalFileMgr.RemoveKey("mark"), LocalFileMgr.RemoveKey("mark"), LocalFileMgr.GetString("mark"))
                );
            });
        });

    // The expected texts were made with OpenSSL.
    [Fact]
    public void Ciphers_and_digests_agree_with_their_peers() =>
        Scenario.RunBare(_ =>
        {
            Assert.Equal("S060yOR5bbdzXgCwRJaMUQ==", GameEncryption.AESEncryptionString("Windage"));
            Assert.Equal("狙击", GameEncryption.AESDecryptionString(GameEncryption.AESEncryptionString("狙击")));
            Assert.Equal("9814F90DCC01A8AE", GameEncryption.DESEncrypt("Windage", "MTIzNDU2Nzg="));
            // This text has 17 hex digits, one more than the 16 made above, and must still decrypt
            // to the same word.
            Assert.Equal("Windage", GameEncryption.DESDecrypt("9814F90DCC01A8AEF", "MTIzNDU2Nzg="));
            Assert.Equal("369e2959eb49450338b212748f77d8ded74847bb", GameEncryption.GetHMACSHA1("text", "key"));
            Assert.StartsWith("6A-FA-90-46-", GameEncryption.GetHMACSHA256("text", "key"));
        });

    /// <summary>
    /// Both "_" and "-" separate the parts, an encoding may follow, and an empty locale falls back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData("de_AT.UTF-8", "Germany")]
    [InlineData("zh_CN", "Chinese")]
    [InlineData("zh-Hant", "TraditionalChinese")]
    [InlineData("", "English")]
    public void A_new_player_gets_the_systems_language(string locale, string language) =>
        Assert.Equal(language, PlayerSettingData.LanguageFor(locale));

    [Fact]
    public void A_series_is_read_by_number_and_halves_round_to_even()
    {
        // Both halves are ties: 2.5 gives 2 and 3.5 gives 4, where rounding away from zero would
        // give 3 for the first. The largest long must come back exactly.
        var row = new MagickaUpData
        {
            property1 = 2.5f,
            property12 = 3.5f,
            property4 = long.MaxValue,
        };

        Assert.Equal(
            (2, 4, long.MaxValue),
            (row.GetPropertyToInt(1), row.GetPropertyToInt(12), row.GetPropertyToLong(4))
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => row.GetProperty(71));
    }
}
