using System.Security.Cryptography;
using System.Text;

namespace Pellworth.Game.Core;

/// <summary>
/// A text cipher readable by <c>openssl enc -aes-256-cbc -md md5 -nosalt -a</c>: AES-256-CBC with PKCS#7
/// padding, key and vector derived from the pass phrase as EVP_BytesToKey with MD5 does. The same text and
/// pass phrase always give the same cipher text.
/// This is obfuscation, not protection: the pass phrase ships with the game, one MD5 round derives the key, the
/// vector is fixed by the pass phrase and nothing authenticates the cipher text, so anyone can read, forge or
/// alter a value. The format is kept because stored files depend on it; a reader must check what it deciphers
/// (see <see cref="CipheredNumber.TryDecipher"/>).
/// </summary>
public static class CryptoUtility
{
    private const int KeyLength = 32;
    private const int IvLength = 16;
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static string Encrypt(string input, string passphrase)
    {
        DeriveKeyAndIV(RawBytesFromString(passphrase), null, 1, out var key, out var iv);
        return Convert.ToBase64String(EncryptStringToBytes(input, key, iv));
    }

    /// <summary>Throws <see cref="FormatException"/> or <see cref="CryptographicException"/> for a text that does not decipher.</summary>
    public static string Decrypt(string inputBase64, string passphrase)
    {
        DeriveKeyAndIV(RawBytesFromString(passphrase), null, 1, out var key, out var iv);
        return DecryptStringFromBytes(Convert.FromBase64String(inputBase64), key, iv);
    }

    /// <summary>One byte per character: the low 8 bits of its 16-bit code.</summary>
    public static byte[] RawBytesFromString(string input)
    {
        var bytes = new byte[input.Length];
        for (var i = 0; i < input.Length; i++)
            bytes[i] = (byte)input[i];
        return bytes;
    }

    public static void DeriveKeyAndIV(byte[] data, byte[]? salt, int count, out byte[] key, out byte[] iv)
    {
        var salted = salt is null ? data : [.. data, .. salt];
        var blocks = new List<byte>(48);
        var block = Array.Empty<byte>();
        while (blocks.Count < KeyLength + IvLength)
        {
            block = MD5.HashData([.. block, .. salted]);
            for (var i = 1; i < count; i++)
                block = MD5.HashData(block);
            blocks.AddRange(block);
        }
        key = blocks.GetRange(0, KeyLength).ToArray();
        iv = blocks.GetRange(KeyLength, IvLength).ToArray();
    }

    public static byte[] EncryptStringToBytes(string plainText, byte[] Key, byte[] IV)
    {
        if (string.IsNullOrEmpty(plainText))
            throw new ArgumentNullException(nameof(plainText));
        if (Key is not { Length: > 0 })
            throw new ArgumentNullException(nameof(Key));
        if (IV is not { Length: > 0 })
            throw new ArgumentNullException(nameof(IV));
        using var aes = CreateAes(Key);
        return aes.EncryptCbc(Utf8NoBom.GetBytes(plainText), IV, PaddingMode.PKCS7);
    }

    public static string DecryptStringFromBytes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        if (cipherText is not { Length: > 0 })
            throw new ArgumentNullException(nameof(cipherText));
        if (Key is not { Length: > 0 })
            throw new ArgumentNullException(nameof(Key));
        if (IV is not { Length: > 0 })
            throw new ArgumentNullException(nameof(IV));
        using var aes = CreateAes(Key);
        return Utf8NoBom.GetString(aes.DecryptCbc(cipherText, IV, PaddingMode.PKCS7));
    }

    private static Aes CreateAes(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
