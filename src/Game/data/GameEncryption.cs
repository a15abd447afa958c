/*
 * Encrypts and decrypts with AES and DES and makes hexadecimal digests, turning plain text into
 * bytes as UTF-8 throughout. The AES methods build a cipher per call through CreateAes, which
 * reads the key from the settings, while the DES methods get a Base64 key and IV from their
 * caller. The text overloads wrap the byte ones, and no cipher or key is kept between calls.
 */
using System.Security.Cryptography;
using System.Text;

namespace FrameWork;

/// <summary>The ciphers and digests that the socket protocol and its peers speak. Not for new secrets.</summary>
public static class GameEncryption
{
    /// <summary>
    /// Counted in characters, though AES needs 32 bytes: "abc" becomes "abc" and 29 zeros, but a
    /// character outside ASCII takes more bytes and the Key setter then throws.
    /// </summary>
    private const int AesKeyLength = 32;

    /// <summary>The key text shared with the socket server.</summary>
    public static string AesKey => App.Setting("Socket:AesKey");

    private static Encoding _encoding => Encoding.UTF8;

    /// <summary>The key text padded with '0' or cut to 32 characters, as bytes.</summary>
    public static byte[] GetAesKey(string? key) =>
        string.IsNullOrEmpty(key)
            ? throw new ArgumentException("获取无效", nameof(key))
            : Bytes(key.PadRight(AesKeyLength, '0')[..AesKeyLength]);

    /// <summary>
    /// PKCS7 always adds padding, so 16 bytes in give 32 out and an empty buffer gives 16.
    /// </summary>
    public static byte[] AESEncryptionByte(byte[] buffer)
    {
        using var aes = CreateAes();
        return aes.EncryptEcb(buffer, PaddingMode.PKCS7);
    }

    /// <summary>
    /// Throws CryptographicException when the length is not a multiple of 16 or the padding does
    /// not check out, as a wrong key usually causes.
    /// </summary>
    public static byte[] AESDecryptionByte(byte[] buffer)
    {
        using var aes = CreateAes();
        return aes.DecryptEcb(buffer, PaddingMode.PKCS7);
    }

    public static string AESEncryptionString(string str) => Convert.ToBase64String(AESEncryptionByte(Bytes(str)));

    public static string AESDecryptionString(string str) =>
        _encoding.GetString(AESDecryptionByte(Convert.FromBase64String(str)));

    public static string BsToStr(byte[] bs) => Convert.ToHexStringLower(bs);

    public static string GetMD5(string str) => GetMD5(Bytes(str));

    public static string GetMD5(byte[] bs) => BsToStr(MD5.HashData(bs));

    /// <summary>
    /// Hashes from the stream, so a large file is not held in memory whole.
    /// </summary>
    public static string GetFileMD5(string fileName)
    {
        using var file = File.OpenRead(fileName);
        return BsToStr(MD5.HashData(file));
    }

    public static string GetSHA1(string str) => BsToStr(SHA1.HashData(Bytes(str)));

    public static string GetSHA256(string str) => BsToStr(SHA256.HashData(Bytes(str)));

    /// <summary>
    /// HashData takes the key first, hence the password before the text; swapping them changes the
    /// digest.
    /// </summary>
    public static string GetHMACMD5(string str, string password) =>
        BsToStr(HMACMD5.HashData(Bytes(password), Bytes(str)));

    public static string GetHMACSHA1(string str, string password) =>
        BsToStr(HMACSHA1.HashData(Bytes(password), Bytes(str)));

    /// <summary>Unlike the other digests, upper-case pairs joined by '-'.</summary>
    public static string GetHMACSHA256(string str, string key) =>
        BitConverter.ToString(HMACSHA256.HashData(Bytes(key), Bytes(str)));

    /// <summary>Takes a Base64 key and IV and gives upper-case hexadecimal.</summary>
    public static string DESEncrypt(string Text, string txtKey, string txtIV)
    {
        using var des = CreateDes(txtKey);
        return Convert.ToHexString(des.EncryptCbc(Bytes(Text), Convert.FromBase64String(txtIV)));
    }

    /// <summary>
    /// The key doubles as the IV, which works because DES uses 8 bytes for both.
    /// </summary>
    public static string DESEncrypt(string Text, string key) => DESEncrypt(Text, key, key);

    public static string DESDecrypt(string Text, string txtKey, string txtIV)
    {
        using var des = CreateDes(txtKey);
        // Rounds the length down to even, as FromHexString rejects odd input: 17 characters are
        // read as 16.
        byte[] cipher = Convert.FromHexString(Text.AsSpan(0, Text.Length / 2 * 2));
        return _encoding.GetString(des.DecryptCbc(cipher, Convert.FromBase64String(txtIV)));
    }

    public static string DESDecrypt(string Text, string key) => DESDecrypt(Text, key, key);

    private static byte[] Bytes(string text) => _encoding.GetBytes(text);

    /// <summary>
    /// The caller owns the cipher and must dispose it.
    /// </summary>
    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = GetAesKey(AesKey);
        return aes;
    }

    private static DES CreateDes(string key)
    {
        var des = DES.Create();
        des.Key = Convert.FromBase64String(key);
        return des;
    }
}
