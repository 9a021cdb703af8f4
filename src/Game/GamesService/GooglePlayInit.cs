using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>
/// The start-up sign-in: a silent sign-in and, when it fails, one sign-in as if the player had asked; whatever the
/// answer, the next scene loads. Without a games service the player is simply signed out. A service that has not
/// answered within <see cref="WaitSeconds"/> is left to sign in in the background: the next scene loads then, and
/// the late answer still sets the flags.
/// </summary>
public sealed class GooglePlayInit : Behaviour
{
    /// <summary>Signed in at start; read by the loader of the games-service menus.</summary>
    public static bool hasLoggedIn;

    /// <summary>The client has been activated this run.</summary>
    public static bool isGooglePlayInit;

    /// <summary>The start-up sign-in has not answered yet; the menus' sign-in gate leaves it to finish.</summary>
    public static bool signInPending;

    /// <summary>Seconds the start waits for the games service before going on without it.</summary>
    public const double WaitSeconds = 1;

    /// <summary>Loads the next scene once sign-in has finished.</summary>
    public SceneLoader? sceneLoader;

    /// <summary>Signs in as soon as it starts, rather than when told to.</summary>
    public bool loginAtStart;

    private bool sceneLoaded;

    static GooglePlayInit() => RunState.Track(StartOfRun);

    public void InitGooglePlay()
    {
        if (isGooglePlayInit)
            return;
        isGooglePlayInit = true;
        Log.Info(GamesServiceClient.Current is null ? "Games service: none in this run." : "Games service: client activated.");
    }

    public void Login()
    {
        Log.Info("Logging in");
        if (GamesServiceClient.Current is not { } service)
        {
            SetFlags(false);
            OnLoginDone();
            return;
        }
        if (service.IsAuthenticated)
        {
            SetFlags(true);
            OnLoginDone();
            return;
        }
        signInPending = true;
        if (!IsDestroyed)
            StartCoroutine(GoOnWithoutAnswer());
        service.SignIn(interactive: false, result =>
        {
            SetFlags(result.Success);
            Log.Info($"Login success: {result.Success} info: {result.Message}");
            // Once the game has gone on, the menus' sign-in gate is the player's second chance.
            if (result.Success || sceneLoaded)
                OnLoginDone();
            else
                PlayGamesManualLogin();
        });
    }

    /// <summary>Loads the next scene; signed in, the achievement list is loaded again for the player now known.</summary>
    public void OnLoginDone()
    {
        signInPending = false;
        Log.Info($"Login finished. Authenticated: {GamesServiceClient.IsAuthenticated}");
        if (GamesServiceClient.IsAuthenticated)
            AchievementManager.Instance?.LoadAchievements();
        LoadNextScene();
    }

    private IEnumerator GoOnWithoutAnswer()
    {
        yield return new WaitForSeconds(WaitSeconds);
        if (!signInPending)
            yield break;
        Log.Info("Games service: no answer yet; signing in goes on in the background.");
        LoadNextScene();
    }

    private void LoadNextScene()
    {
        if (sceneLoaded || IsDestroyed)
            return;
        sceneLoaded = true;
        sceneLoader?.LoadScene();
    }

    public void PlayGamesManualLogin()
    {
        if (GamesServiceClient.Current is not { } service)
        {
            ProcessAuthentication(new SignInResult(false, "No games service."));
            return;
        }
        service.SignIn(interactive: true, ProcessAuthentication);
    }

    public void ProcessAuthentication(SignInResult status)
    {
        Log.Info($"Processing authentication manually... Sign in status: {(status.Success ? "Success" : "Failed")}");
        SetFlags(status.Success);
        OnLoginDone();
    }

    private static void SetFlags(bool signedIn)
    {
        Settings.hasLoggedIn = signedIn;
        hasLoggedIn = signedIn;
    }

    protected override void Start()
    {
        InitGooglePlay();
        if (loginAtStart)
            Login();
    }

    private static void StartOfRun()
    {
        hasLoggedIn = false;
        isGooglePlayInit = false;
        signInPending = false;
    }
}
