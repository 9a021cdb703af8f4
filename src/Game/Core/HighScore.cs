using System.Text.Json.Serialization;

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
                deciphered = CipheredNumber.Decipher(_encryptedScore, "best score");
                decipheredFrom = _encryptedScore;
            }
            return deciphered;
        }
        set => _encryptedScore = CipheredNumber.Encipher(value);
    }
}
