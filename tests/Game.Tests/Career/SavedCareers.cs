using System.Text.Json;
using Pellworth.Game.Career;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Career;

/// <summary>Career save files for tests: a School level three balls in, 5 runs made, changed as a test needs.</summary>
internal static class SavedCareers
{
    public static string Json(Action<CricketSaveFile>? change = null)
    {
        var save = new CricketSaveFile
        {
            skippable = true,
            winCondition = 25,
            numOut = 1,
            curCareer = 2,
            numPlayer = 2,
            playerIndex = 1,
            nextPlayerIndex = 0,
            _encryMatchScore = CipheredNumber.Encipher(5),
            _encryNumBallThrown = CipheredNumber.Encipher(3),
            _encryHighScore = CipheredNumber.Encipher(0),
        };
        change?.Invoke(save);
        return JsonSerializer.Serialize(save, JsonFiles.Options);
    }
}
