using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Tests.Menus;

namespace Pellworth.Game.Tests.GamesService;

/// <summary>
/// The shipped menus with a fake games service (or none). <see cref="Heard"/> holds, in order, the rendered lines
/// played and the texts spoken live, since the lines made while the menus run are spoken live here.
/// </summary>
internal sealed class GamesMenuRig : IDisposable
{
    public GamesMenuRig(bool signedIn = true, bool withService = true, params bool[] signInAnswers)
        : this(signedIn, withService, holdSignIn: false, startUpSignInPending: false, signInAnswers)
    {
    }

    private GamesMenuRig(bool signedIn, bool withService, bool holdSignIn, bool startUpSignInPending, bool[] signInAnswers)
    {
        GooglePlayInit.hasLoggedIn = signedIn;
        Settings.hasLoggedIn = signedIn;
        Menus = new MenuRig(beforeStart: core =>
        {
            var speech = new InstantSpeech();
            speech.OnSpoken += text => Menus!.Spoken.Add(text);
            core.Runtime.Services.Set<ISpeechService>(speech);
            // Set once the new runtime has forgotten the last one's statics.
            GooglePlayInit.signInPending = startUpSignInPending;
            if (!withService)
                return;
            Service = new FakeGamesService(core.Runtime) { IsAuthenticated = signedIn, HoldSignIn = holdSignIn };
            foreach (var answer in signInAnswers)
                Service.SignInAnswers.Enqueue(answer);
            core.Runtime.Services.Set<IGamesService>(Service);
        });
    }

    /// <summary>Signed out at start, with a service that answers the gate's sign-in only on <see cref="FakeGamesService.AnswerSignIn"/>.</summary>
    public static GamesMenuRig SlowToSignIn(bool startUpSignInPending = false) =>
        new(signedIn: false, withService: true, holdSignIn: true, startUpSignInPending, []);

    public MenuRig Menus { get; }
    public FakeGamesService? Service { get; private set; }
    public List<string> Heard => Menus.Spoken;

    /// <summary>Selects the main menu's entry <paramref name="label"/> with the arrows and activates it; returns what was said then.</summary>
    public List<string> Open(string label)
    {
        Menus.Settle();
        Menus.Press(Key.Home);
        for (var i = 0; i < 20 && Menus.Selected != label; i++)
            Menus.Press(Key.Down);
        return Menus.Press(Key.Return);
    }

    public void Dispose()
    {
        Menus.Dispose();
        GooglePlayInit.hasLoggedIn = false;
        GooglePlayInit.signInPending = false;
        Settings.hasLoggedIn = false;
    }
}
