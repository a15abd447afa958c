using System.Security.Cryptography;
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

public sealed class KeptKeysTests
{
    // A later start opens the databases with the key that an earlier one worked out, sealed in the data folder; nothing
    // else opens that copy: another password, another installation's own key, or a damaged file. Before the installation
    // has a key of its own, nothing is kept, and the next start works the key out as before.
    [Theory]
    [InlineData("same", true)]
    [InlineData("another password", false)]
    [InlineData("another installation", false)]
    [InlineData("damaged", false)]
    public void A_kept_key_opens_only_for_its_own_password_and_installation(string change, bool isFound) =>
        Scenario.RunBare(_ =>
        {
            var folder = Path.Combine(App.DataFolder, KeptKeys.FolderName);
            var (salt, key) = (new string('a', 32), Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));
            File.Delete(Path.Combine(App.DataFolder, "secrets.key"));
            Assert.False(new KeptKeys(folder).Keep("password", salt, key));
            SecretPreferences.Set("anything", "made the installation's key");
            Assert.True(new KeptKeys(folder).Keep("password", salt, key));

            var password = "password";
            switch (change)
            {
                case "another password":
                    password = "another password";
                    break;
                case "another installation":
                    File.WriteAllBytes(Path.Combine(App.DataFolder, "secrets.key"), RandomNumberGenerator.GetBytes(32));
                    break;
                case "damaged":
                    var file = Assert.Single(Directory.GetFiles(folder));
                    var bytes = File.ReadAllBytes(file);
                    bytes[^6] ^= 0x20;
                    File.WriteAllBytes(file, bytes);
                    break;
            }

            Assert.Equal(isFound ? key : null, new KeptKeys(folder).Find(password, salt));
        });
}
