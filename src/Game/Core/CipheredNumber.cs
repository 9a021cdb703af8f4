using System.Globalization;
using System.Security.Cryptography;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>A whole number kept as the enciphered text of its decimal value, under the score's pass phrase.</summary>
public static class CipheredNumber
{
    public static string Encipher(int value) =>
        CryptoUtility.Encrypt(value.ToString(CultureInfo.InvariantCulture), ScorePassphrase.Value);

    /// <summary>False for a text that does not decipher to a whole number; an empty or missing text is 0.</summary>
    public static bool TryDecipher(string? text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text))
            return true;
        try
        {
            return int.TryParse(CryptoUtility.Decrypt(text, ScorePassphrase.Value), NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out value);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The number, or 0 with a log line naming <paramref name="what"/> when the text does not decipher.</summary>
    public static int Decipher(string? text, string what)
    {
        if (TryDecipher(text, out var value))
            return value;
        Log.Warn($"The stored {what} does not decipher to a whole number; it counts as 0.");
        return 0;
    }
}
