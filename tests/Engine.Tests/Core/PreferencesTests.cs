namespace Windage.Engine.Tests.Core;

public class PreferencesTests : EngineTest
{
    [Fact]
    public void Values_outlive_the_process()
    {
        Preferences.SetFloat("volume", 0.35f);
        Preferences.SetString("name", "Wren");
        Restart();

        Assert.Equal(
            (0.35f, "Wren", 7),
            (Preferences.GetFloat("volume"), Preferences.GetString("name"), Preferences.GetInt("absent", 7))
        );
    }

    [Fact]
    public void A_damaged_file_is_kept_aside()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        File.WriteAllText(path, "{ broken");

        Preferences.SetInt("quality", 2);
        Step();

        Assert.Equal("{ broken", File.ReadAllText(path + ".damaged"));
    }
}
