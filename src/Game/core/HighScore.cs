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

    /// <summary>The score; 0 (logged once) for a stored text that does not decipher to a whole number.</summary>
    [JsonIgnore]
    public int highestScore
    {
        get
        {
            if (decipheredFrom != _encryptedScore)
            {
                deciphered = Decipher(_encryptedScore);
                decipheredFrom = _encryptedScore;
            }
            return deciphered;
        }
        set => _encryptedScore = CryptoUtility.Encrypt(value.ToString(CultureInfo.InvariantCulture), ScorePassphrase.Value);
    }

    private static int Decipher(string? encrypted)
    {
        if (string.IsNullOrEmpty(encrypted))
            return 0;
        try
        {
            var text = CryptoUtility.Decrypt(encrypted, ScorePassphrase.Value);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
                return score;
            Log.Warn("The stored best score is not a whole number; it counts as 0.");
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Warn($"The stored best score does not decipher ({e.Message}); it counts as 0.");
        }
        return 0;
    }
}
