using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.Match;
using Pellworth.Game.Sounds;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The match: controller, event bus, bat, spawner with its ball, and the zones that tell a block or a miss,
/// drawn in the 3D view or the flat view (inverted in the inverted look) as <see cref="Settings.graphicOption"/> chooses.
/// </summary>
public static class CricketScene
{
    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("InputManager").AddComponent<InputManager>();
        var bus = runtime.CreateObject("CricketEventManager");
        bus.AddComponent<CricketEventManager>();
        bus.AddComponent<MatchEventLogger>();

        var library = SharedSounds.Library;
        var sfx = runtime.CreateObject("CricketSFX").AddComponent<CricketSFX>();
        sfx.Fill(library);

        var controller = runtime.CreateObject("CricketManager").AddComponent<CricketManager>();
        var bat = CreateBat(runtime, sfx);
        controller.bat = bat;

        var spawnerObject = runtime.CreateObject("BallSpawner");
        PlayerFollowers.Follow(spawnerObject.AddComponent<AudioSource>(), VolumeType.Ball);
        var spawner = spawnerObject.AddComponent<BallSpawner>();
        spawner.sfx = sfx;
        spawner.bar = CreateTimingBar(runtime);

        // The high-contrast look and its inverse are the flat view; the 3D look and the blind curtain the 3D view.
        spawner.ballPool = Settings.graphicOption is GraphicOption.TwoD or GraphicOption.Invert
            ? [FlatView.Build(runtime, bat, sfx)]
            : [PitchView.Build(runtime, bat, sfx)];

        MotionSwingScene.AddTo(runtime, bat, spawner.ballPool);
        MatchModesScene.AddTo(runtime, controller, library);
        Log.Info($"Match scene built ({Settings.graphicOption}).");
    }

    private static CricketBat CreateBat(Runtime runtime, CricketSFX sfx)
    {
        var batObject = runtime.CreateObject("Bat");
        var body = batObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Lets the push and spin of a swing die away within a fraction of a second.
        body.Drag = 12;
        body.AngularDrag = 6;
        PlayerFollowers.Follow(batObject.AddComponent<AudioSource>(), VolumeType.SFX);
        PlayerFollowers.Follow(batObject.AddComponent<AudioSource>(), VolumeType.SFX);
        var bat = batObject.AddComponent<CricketBat>();
        bat.sfx = sfx;
        BatModel.Build(runtime, batObject);
        bat.Rest();
        return bat;
    }

    private static TimingBar CreateTimingBar(Runtime runtime)
    {
        var track = runtime.CreateObject("TimingBar");
        var back = track.AddComponent<UiRect>();
        // A shade of the ground, never a grey patch: on the inverted look's white a black shade would stand at 2.4:1.
        back.Color = FlatView.InLook(new Color(0, 0, 0, 0.35f));
        (back.AnchorMin, back.AnchorMax) = MatchScreenLayout.TimingBar;
        var fillObject = runtime.CreateObject("Fill", track);
        var fill = fillObject.AddComponent<UiRect>();
        fill.Color = Color.Clear;
        fill.AnchorMin = back.AnchorMin;
        fill.AnchorMax = back.AnchorMax;
        var bar = track.AddComponent<TimingBar>();
        bar.fill = fill;
        bar.width = back.AnchorMax.X - back.AnchorMin.X;
        bar.fillAmount = 0;
        return bar;
    }
}
