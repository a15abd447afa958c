using System.Security.Cryptography;

namespace Framework.ResKit;

/// <summary>One entry of the package's manifest.</summary>
/// <param name="Name">The asset's path under the content folder, with its extension.</param>
/// <param name="Size">In bytes.</param>
/// <param name="Sha256">The digest, in hexadecimal.</param>
/// <param name="Tags">The groups that it is downloaded with.</param>
public sealed record PackageFile(string Name, long Size, string Sha256, string[] Tags)
{
    // The digest names the cached copy, so nothing else that the server says becomes a path.
    internal bool IsValid =>
        Name is { Length: > 0 }
        && Size >= 0
        && Tags is not null
        && Sha256 is { Length: SHA256.HashSizeInBytes * 2 }
        && Sha256.All(char.IsAsciiHexDigit);

    internal bool Matches(byte[] bytes) =>
        bytes.Length == Size
        && Convert.ToHexString(SHA256.HashData(bytes)).Equals(Sha256, StringComparison.OrdinalIgnoreCase);
}
