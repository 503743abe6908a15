using System.Security.Cryptography;
using System.Text;

/// <summary>
/// A short fingerprint of a level: of its text as the game writes it back (so a comment or a blank line changes
/// nothing, while any key or cell does). A replay is refused for a level whose fingerprint has changed.
/// </summary>
public static class LevelTextHash
{
    /// <summary>Hex digits kept: 64 bits is plenty to tell two versions of one level apart.</summary>
    public const int Digits = 16;

    public static string Of(LevelData level)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(LevelFileWriter.Write(level)));
        return Convert.ToHexStringLower(hash)[..Digits];
    }
}
