/*
 * Checks the score cipher against the openssl command and against known byte values. Key and
 * vector derivation is compared first, then whole texts are exchanged in both directions, so a
 * change to the digest, the salt handling or the text encoding shows up as a mismatch. The
 * remaining tests fix the byte conversion of the pass phrase, the iteration count and the refusal
 * of empty arguments.
 */
using System.Security.Cryptography;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class CryptoUtilityTests
{
    private const string Passphrase = "Darv";

    [Fact]
    public void RawBytesKeepOnlyTheLowByteOfEachCharacter()
    {
        // U+0141 becomes 0x41, the same byte as "A", and U+0100 becomes 0x00, because the high
        // byte is dropped.
        Assert.Equal([0x44, 0x41, 0xE9, 0x00], CryptoUtility.RawBytesFromString("D\u0141é\u0100"));
    }

    [Theory]
    [InlineData("Darv", null)]
    [InlineData("a longer pass phrase", null)]
    [InlineData("Darv", "0102030405060708")]
    public void KeyAndVectorMatchOpenSslDerivation(string passphrase, string? saltHex)
    {
        string[] saltArgs = saltHex is null ? ["-nosalt"] : ["-S", saltHex];
        // With -P openssl prints the derived values and exits without enciphering. Its lines have
        // the form "key=..." and "iv =...", hence the trimming of both halves below.
        var printed = OpenSsl.Run("", ["enc", "-aes-256-cbc", "-md", "md5", .. saltArgs, "-P", "-pass", "pass:" + passphrase]);
        var values = printed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim());

        CryptoUtility.DeriveKeyAndIV(
            CryptoUtility.RawBytesFromString(passphrase), saltHex is null ? null : Convert.FromHexString(saltHex), 1,
            out var key, out var iv);

        Assert.Equal(values["key"], Convert.ToHexString(key));
        Assert.Equal(values["iv"], Convert.ToHexString(iv));
    }

    [Fact]
    public void MoreThanOneCountHashesEachBlockAgain()
    {
        var data = CryptoUtility.RawBytesFromString(Passphrase);
        CryptoUtility.DeriveKeyAndIV(data, null, 3, out var key, out _);
        // The first block has no earlier digest before it and no salt here, so it is MD5 applied
        // three times to the pass phrase alone. It fills the first 16 of the key's 32 bytes.
        var first = MD5.HashData(MD5.HashData(MD5.HashData(data)));
        Assert.Equal(first, key[..16]);
    }

    [Fact]
    public void ZeroRoundTripsThroughOneBlock()
    {
        var cipher = CryptoUtility.Encrypt("0", Passphrase);
        // One character is padded to a single 16-byte block, which is 24 characters in Base64.
        // Without a random salt the same text gives the same cipher text each time.
        Assert.Equal(24, cipher.Length);
        Assert.Equal(cipher, CryptoUtility.Encrypt("0", Passphrase));
        Assert.Equal("0", CryptoUtility.Decrypt(cipher, Passphrase));
    }

    [Theory]
    [InlineData("1234")]
    [InlineData("score: Überall, 16 bytes or more")]
    public void OpenSslReadsWhatTheGameWritesAndTheOtherWayRound(string text)
    {
        // -a with -A asks for Base64 on a single line, the form Encrypt returns.
        string[] args = ["enc", "-aes-256-cbc", "-md", "md5", "-nosalt", "-a", "-A", "-pass", "pass:" + Passphrase];

        var byGame = CryptoUtility.Encrypt(text, Passphrase);
        Assert.Equal(text, OpenSsl.Run(byGame, [.. args, "-d"]));

        var byOpenSsl = OpenSsl.Run(text, args).Trim();
        Assert.Equal(byOpenSsl, byGame);
        Assert.Equal(text, CryptoUtility.Decrypt(byOpenSsl, Passphrase));
    }

    [Fact]
    public void EmptyArgumentsAreRefusedByName()
    {
        var key = new byte[32];
        var iv = new byte[16];
        // Each call leaves just one argument empty, so the reported name can only come from that
        // one. ThrowsAny also accepts types derived from ArgumentException.
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => CryptoUtility.EncryptStringToBytes("", key, iv)).ParamName);
        Assert.Equal("Key", Assert.ThrowsAny<ArgumentException>(() => CryptoUtility.EncryptStringToBytes("0", [], iv)).ParamName);
        Assert.Equal("IV", Assert.ThrowsAny<ArgumentException>(() => CryptoUtility.EncryptStringToBytes("0", key, [])).ParamName);
        Assert.Equal("cipherText", Assert.ThrowsAny<ArgumentException>(() => CryptoUtility.DecryptStringFromBytes([], key, iv)).ParamName);
    }
}
