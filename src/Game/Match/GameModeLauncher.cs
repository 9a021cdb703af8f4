/*
 * Turns a mode text into a running game mode. Launch matches the text exactly, case included,
 * switches the other modes' objects off through SwitchOff, and only then hands the chosen mode to
 * Start, which calls StartGame. "Continue" goes round Start, because it resumes the career through
 * LoadGame.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>
/// Starts the game mode a mode text names ("Practice", "Career", "Challenge", "Tutorial", "Continue") and switches
/// the controller's other modes off. A mode the scene does not hold starts nothing: the match waits without a game.
/// </summary>
public static class GameModeLauncher
{
    public static void Launch(CricketManager controller, string mode)
    {
        switch (mode)
        {
            case "Practice":
                SwitchOff(controller.career, controller.challenge, controller.tutorial);
                Start(controller.practice, mode);
                break;
            case "Career":
                SwitchOff(controller.practice, controller.challenge, controller.tutorial);
                // Only this case switches its own mode's object on, and it does so before
                // StartGame runs; without a career the call is skipped and Start logs the absence.
                controller.career?.SceneObject.SetActive(true);
                Start(controller.career, mode);
                break;
            case "Challenge":
                SwitchOff(controller.practice, controller.career, controller.tutorial);
                Start(controller.challenge, mode);
                break;
            case "Tutorial":
                SwitchOff(controller.practice, controller.challenge, controller.career);
                Start(controller.tutorial, mode);
                break;
            case "Continue":
                // The other modes go off even when there turns out to be no career to load.
                SwitchOff(controller.practice, controller.challenge, controller.tutorial);
                if (controller.career is { } career)
                {
                    Log.Info("Game mode 'Continue' starts.");
                    career.LoadGame();
                }
                else
                    Log.Info("Game mode 'Continue': no career mode in this scene; nothing starts.");
                break;
            // An unknown text, such as "practice" in lower case, leaves the modes' objects as they
            // were.
            default:
                Log.Info($"Game mode '{mode}' is not a mode; nothing starts.");
                break;
        }
    }

    private static void Start(CricketGameMode? mode, string name)
    {
        if (mode is null)
        {
            Log.Info($"Game mode '{name}': not in this scene; nothing starts.");
            return;
        }
        Log.Info($"Game mode '{name}' starts.");
        mode.StartGame();
    }

    private static void SwitchOff(params CricketGameMode?[] modes)
    {
        // Modes the scene lacks arrive as null and are skipped.
        foreach (var mode in modes)
            mode?.SceneObject.SetActive(false);
    }
}
