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

    // Written where the disk has no room left (the device that is always full stands in for it), a change fails as a
    // whole: the file keeps what it held, nothing half-written is left beside it, and the change is written later.
    [Fact]
    public void A_full_disk_changes_nothing_and_the_change_is_written_later()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Preferences.SetString("kept", "yes");
        Preferences.Save();
        File.CreateSymbolicLink(path + ".new", "/dev/full");

        Preferences.SetString("code", "attempt");
        var refused = Assert.ThrowsAny<IOException>(Preferences.SaveNow);
        Assert.Equal(28, refused.HResult);
        Assert.Equal((false, false), (File.ReadAllText(path).Contains("attempt"), File.Exists(path + ".new")));

        Step();
        Assert.Contains("attempt", File.ReadAllText(path));
    }

    // A disk that stays full refuses every write: a change is tried again when another comes, or after a while, not at
    // every frame. Each try that fails takes the link to the full device away with what it began, so it is laid again.
    [Fact]
    public void A_disk_that_stays_full_is_tried_again_on_a_change_or_after_a_while()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var making = Path.Combine(DataFolder, Preferences.FileName + ".new");
        bool Tried()
        {
            var tried = !File.Exists(making);
            if (tried)
                File.CreateSymbolicLink(making, "/dev/full");
            return tried;
        }
        Tried();

        Preferences.SetString("volume", "0.3");
        Step();
        var first = Tried();
        Step(60);
        var frames = Tried();
        Preferences.SetString("volume", "0.4");
        Step();
        var changed = Tried();
        StepSeconds(6);
        var later = Tried();

        Assert.Equal((true, false, true, true), (first, frames, changed, later));
        File.Delete(making);
        Step();
        Restart();
        Assert.Equal("0.4", Preferences.GetString("volume"));
    }
}
