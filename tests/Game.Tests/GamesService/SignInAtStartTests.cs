/*
 * Runs the game's start scene against a scripted games service and checks how sign-in ends and
 * that the next scene loads either way. Each test queues the service's answers, registers the
 * scenes, loads the first one and steps the host until the start has moved on. The results are
 * read from the service's request log and from two static flags, Settings.hasLoggedIn and
 * GooglePlayInit.hasLoggedIn.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Tests.GamesService;

public sealed class SignInAtStartTests : IDisposable
{
    private readonly GamesServiceRig rig = new();

    public void Dispose()
    {
        // The flag is static and would otherwise carry a sign-in over into the next test.
        GooglePlayInit.hasLoggedIn = false;
        rig.Dispose();
    }

    [Theory]
    [InlineData(true, new bool[0], new string[0], true)]
    [InlineData(false, new[] { true }, new[] { "sign in silently" }, true)]
    [InlineData(false, new[] { false, true }, new[] { "sign in silently", "sign in asked" }, true)]
    // Both failed, the menus' sign-in gate asks once more when they open.
    [InlineData(false, new[] { false, false, false }, new[] { "sign in silently", "sign in asked", "sign in asked" }, false)]
    public void At_start_one_silent_and_at_most_one_asked_sign_in_set_both_flags_and_then_the_next_scene_loads(
        bool alreadySignedIn, bool[] answers, string[] requests, bool signedIn)
    {
        rig.Service.IsAuthenticated = alreadySignedIn;
        // Answers are used up in the order of the requests: the silent attempt takes the first,
        // and an asked one follows only if that was false.
        foreach (var answer in answers)
            rig.Service.SignInAnswers.Enqueue(answer);
        // Both flags start as the opposite of what is expected, so the check passes only if the
        // start has written them.
        Settings.hasLoggedIn = !signedIn;
        GooglePlayInit.hasLoggedIn = !signedIn;

        GameSetup.RegisterScenes(rig.Core.Runtime);
        rig.Core.Runtime.LoadScene(GameSetup.FirstScene);
        rig.Core.Host.StepUntil(() => rig.Core.Runtime.ActiveScene == StartupScene.NextScene, timeoutSeconds: 1);
        // The menus' own sign-in gate asks as they open.
        rig.Core.Host.StepSeconds(0.5);
        Assert.Equal(StartupScene.NextScene, rig.Core.Runtime.ActiveScene);

        Assert.Equal(requests, rig.Service.Requests.Where(r => r.StartsWith("sign in", StringComparison.Ordinal)));
        Assert.Equal((signedIn, signedIn), (Settings.hasLoggedIn, GooglePlayInit.hasLoggedIn));
        Assert.NotNull(AchievementManager.Instance);
        Assert.NotNull(AchievementsNotification.Instance);
        // Signed in, the achievement data must be there after exactly two load requests; when
        // sign-in failed, the two must not both hold.
        Assert.Equal(signedIn, AchievementManager.Instance.achievementData is not null && rig.Service.Requests.Count(r => r == "load") == 2);
    }

    [Fact]
    public void A_service_that_has_not_answered_after_a_second_is_left_signing_in_and_its_late_answer_still_signs_in()
    {
        rig.Service.IsAuthenticated = false;
        rig.Service.SignInAnswers.Enqueue(true);
        // The queued answer is held back until AnswerSignIn, so the start has to go on by its own
        // time limit.
        rig.Service.HoldSignIn = true;

        GameSetup.RegisterScenes(rig.Core.Runtime);
        rig.Core.Runtime.LoadScene(GameSetup.FirstScene);
        rig.Core.Host.StepUntil(() => rig.Service.Requests.Contains("sign in silently"));
        rig.Core.Host.StepSeconds(GooglePlayInit.WaitSeconds + 0.5);

        Assert.Equal(StartupScene.NextScene, rig.Core.Runtime.ActiveScene);
        Assert.True(GooglePlayInit.signInPending);
        Assert.False(GooglePlayInit.hasLoggedIn);

        rig.Service.AnswerSignIn();
        rig.Core.Host.Step();

        Assert.Equal((true, true, false), (Settings.hasLoggedIn, GooglePlayInit.hasLoggedIn, GooglePlayInit.signInPending));
        // No asked sign-in was made while the silent one was pending, although the next scene had
        // opened by then.
        Assert.Equal(["sign in silently"], rig.Service.Requests.Where(r => r.StartsWith("sign in", StringComparison.Ordinal)));
    }
}
