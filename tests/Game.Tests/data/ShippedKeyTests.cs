using System.Security.Cryptography;
using System.Text;
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

public sealed class ShippedKeyTests
{
    // The key that ships beside the packaged config is the password stretched as SQLCipher stretches it, and it is taken
    // only for that password and that file's salt: a changed password, a config packed again with a salt of its own or a
    // damaged file finds none, and the key is stretched as before.
    [Theory]
    [InlineData("as packed", true)]
    [InlineData("another password", false)]
    [InlineData("another salt", false)]
    [InlineData("cut short", false)]
    [InlineData("not hex", false)]
    public void The_shipped_key_opens_the_packaged_config_for_its_own_password_and_salt(string change, bool isFound) =>
        Scenario.RunBare(_ =>
        {
            var packaged = Assets.Index.Find(DataMgr.m_configName)!.DiskPath!;
            var (password, salt) = (App.Setting(DataMgr.PasswordSetting), SqlKey.ReadSalt(packaged)!);
            var stretched = Convert.ToHexString(
                Rfc2898DeriveBytes.Pbkdf2(
                    Encoding.UTF8.GetBytes(password),
                    Convert.FromHexString(salt),
                    256_000,
                    HashAlgorithmName.SHA512,
                    32
                )
            );
            var database = Path.Combine(App.DataFolder, DataMgr.m_configName);
            File.Copy(packaged, database);
            File.Copy(ShippedKey.PathFor(packaged), ShippedKey.PathFor(database));
            var lines = File.ReadAllLines(ShippedKey.PathFor(database));
            switch (change)
            {
                case "another password":
                    password += "!";
                    break;
                case "another salt":
                    salt = new string('0', salt.Length);
                    break;
                case "cut short":
                    File.WriteAllLines(ShippedKey.PathFor(database), [lines[0], lines[1][..^2]]);
                    break;
                case "not hex":
                    File.WriteAllLines(ShippedKey.PathFor(database), [lines[0], "z" + lines[1][1..]]);
                    break;
            }

            Assert.Equal(isFound ? stretched : null, ShippedKey.Find(database, password, salt));
        });
}
