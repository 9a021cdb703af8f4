using System.Globalization;
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// A developer's read-out of the tick time, smoothed (each tick a tenth of the way to the last one), in white at the
/// top left over the whole width; D shows and hides it. Kept for the whole run, drawn over everything.
/// </summary>
public sealed class FPSDisplay : SingleInstance<FPSDisplay>
{
    public UiText? label;
    public bool shown;

    /// <summary>The smoothed tick time, seconds.</summary>
    public double smoothed;

    public static string Format(double seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", seconds * 1000, 1 / seconds);

    public static void AddTo(Runtime runtime)
    {
        var holder = runtime.CreateObject("FPSDisplay");
        var label = runtime.CreateObject("Frame time", holder).AddComponent<UiText>();
        label.Alignment = TextAlignment.Left;
        label.Color = Color.White;
        (label.AnchorMin, label.AnchorMax) = (new Vector2(0, 1), Vector2.One);
        holder.AddComponent<FPSDisplay>().label = label;
    }

    protected override void Update()
    {
        var tick = Time.DeltaTime;
        if (tick > 0)
            smoothed = smoothed <= 0 ? tick : smoothed + (tick - smoothed) * 0.1;
        if (Runtime.Input.GetKeyDown(Key.D))
            shown = !shown;
        if (label is null)
            return;
        var height = Runtime.Screen.Height * 5 / 100;
        label.FontSize = height;
        label.OffsetMin = new Vector2(0, -height);
        label.Text = shown && smoothed > 0 ? Format(smoothed) : "";
    }

    protected override void LateUpdate()
    {
        if (shown && Runtime.Roots[^1] != SceneObject)
            Runtime.SetParent(SceneObject, null);
    }
}
