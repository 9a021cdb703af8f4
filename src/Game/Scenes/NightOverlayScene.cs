/*
 * Creates the objects of the night picture and hands them to one DirectionalLightFade, which AddTo
 * returns for the caller to drive. The images and the line start fully transparent, so nothing
 * shows until the fade raises them. Image and Changer are the shared steps: the first places a
 * picture by its anchors, the second gives it a target colour for the 3D and the 2D look.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The night picture of a won career level, transparent by day: a full-screen shade, a dark grass overlay on the
/// pitch (3D view), the level's ball emblem and the line under it, driven by a <see cref="DirectionalLightFade"/>.
/// </summary>
public static class NightOverlayScene
{
    public static readonly Sprite BronzeBall = new(new Color(0.80f, 0.50f, 0.20f), SpriteShape.Circle);
    public static readonly Sprite WhiteBall = new(new Color(0.96f, 0.96f, 0.92f), SpriteShape.Circle);
    public static readonly Sprite GoldenBall = new(new Color(1f, 0.84f, 0f), SpriteShape.Circle);

    /// <summary>The pitch by night.</summary>
    private static readonly Sprite NightGrass = new(new Color(0.04f, 0.12f, 0.08f));

    public static DirectionalLightFade AddTo(Runtime runtime)
    {
        var holder = runtime.CreateObject("DirectionalLightFade");
        var fade = holder.AddComponent<DirectionalLightFade>();
        // Looked up once, so a light created after this call is not found.
        fade.directionalLight = runtime.FindObjectOfType<DirectionalLight>();
        fade.grass = Image(runtime, holder, "Night grass", NightGrass, new(0, 0.08f), new(1, 0.6f));
        // Full colour in 3D and clear in 2D, so the grass appears only in the 3D look.
        Changer(fade.grass, new Color(1, 1, 1, 1), Color.Clear);
        fade.background = Image(runtime, holder, "Night shade", new Sprite(Color.White), Vector2.Zero, Vector2.One);
        // In 3D the shade is half-transparent black and the scene shows through it; in 2D it is
        // solid black.
        Changer(fade.background, new Color(0, 0, 0, 0.5f), Color.Black);
        fade.ballImage = Image(runtime, holder, "Ball emblem", BronzeBall, new(0.4f, 0.42f), new(0.6f, 0.78f));
        // The emblem starts with the bronze ball, and the fade holds all three sprites so that it
        // can swap them.
        fade.bronzeBall = BronzeBall;
        fade.whiteBall = WhiteBall;
        fade.goldenBall = GoldenBall;

        var line = runtime.CreateObject("Night line", holder);
        fade.message = line.AddComponent<UiText>();
        fade.message.FontSize = 72;
        FontScaler.On(fade.message);
        // White at zero alpha, so a fade only has to raise the alpha to show the line.
        fade.message.Color = Color.White.WithAlpha(0);
        fade.message.AnchorMin = new Vector2(0.1f, 0.24f);
        fade.message.AnchorMax = new Vector2(0.9f, 0.38f);
        var text = line.AddComponent<TransitionTextChanger>();
        text.textsToChange = fade.message;
        text.color_3d = Color.White;
        text.color_2d = Color.White;
        return fade;
    }

    private static UiImage Image(Runtime runtime, SceneObject parent, string name, Sprite sprite, Vector2 min, Vector2 max)
    {
        var image = runtime.CreateObject(name, parent).AddComponent<UiImage>();
        image.Sprite = sprite;
        // Starts clear; the colours given to Changer are those for the finished night, not the
        // starting ones.
        image.Color = Color.Clear;
        image.AnchorMin = min;
        image.AnchorMax = max;
        return image;
    }

    private static void Changer(UiImage image, Color in3D, Color in2D)
    {
        var changer = image.SceneObject.AddComponent<TransitionImageChanger>();
        changer.imagesToChange = image;
        changer.color_3d = in3D;
        changer.color_2d = in2D;
    }
}
