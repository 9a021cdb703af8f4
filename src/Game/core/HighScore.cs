using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Serialization;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>The best career score, kept enciphered as it is stored in <c>score.json</c>.</summary>
public sealed class HighScore
{
    /// <summary>The enciphered decimal text of the score; empty for no best score yet.</summary>
    public string _encryptedScore = "";

    private string? decipheredFrom;
    private int deciphered;

    /// <summary>The score; 0 (logged) for a stored text that does not decipher to a whole number from 0 up.</summary>
    [JsonIgnore]
    public int highestScore
    {
        get
        {
            if (decipheredFrom != _encryptedScore)
            {
                if (!TryDecipher(_encryptedScore, out deciphered))
                    Log.Warn("The stored best score does not decipher to a whole number from 0 up; it counts as 0.");
                decipheredFrom = _encryptedScore;
            }
            return deciphered;
        }
        set => _encryptedScore = CryptoUtility.Encrypt(value.ToString(CultureInfo.InvariantCulture), ScorePassphrase.Value);
    }

    /// <summary>
    /// The score held by <paramref name="encrypted"/>: 0 for an empty text. The cipher does not authenticate, so a
    /// damaged or forged value is caught only here: it must decipher to decimal digits alone, 0 to int.MaxValue.
    /// </summary>
    /// <returns>False (and 0) when it does not.</returns>
    public static bool TryDecipher(string? encrypted, out int score)
    {
        score = 0;
        if (string.IsNullOrEmpty(encrypted))
            return true;
        try
        {
            var text = CryptoUtility.Decrypt(encrypted, ScorePassphrase.Value);
            return text.Length > 0 && text.All(char.IsAsciiDigit)
                && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out score);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }
}
