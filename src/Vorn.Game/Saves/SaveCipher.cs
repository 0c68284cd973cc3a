using System.Security.Cryptography;
using System.Text;

namespace Vorn.Saves;

/// <summary>AES-256-CBC to and from Base64. It keeps a casual editor out of the save file and protects no secret.</summary>
public static class SaveCipher
{
    private const int Iterations = 100;

    private static ReadOnlySpan<byte> InitialVector => "m4zpw8rtk2yvhq6c"u8;

    public static string Encrypt(string plain, string passphrase)
    {
        using var aes = Create(passphrase);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), InitialVector));
    }

    public static string Decrypt(string text, string passphrase)
    {
        using var aes = Create(passphrase);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), InitialVector));
    }

    // PBKDF1 with SHA-1 and no salt gives 20 bytes; the other 12 come from hashing "1" before the last but one round.
    private static Aes Create(string passphrase)
    {
        var hash = Encoding.UTF8.GetBytes(passphrase);
        for (var round = 1; round < Iterations; round++)
        {
            hash = SHA1.HashData(hash);
        }

        var aes = Aes.Create();
        aes.Key = [.. SHA1.HashData(hash), .. SHA1.HashData([(byte)'1', .. hash]).AsSpan(0, 12)];
        return aes;
    }
}
