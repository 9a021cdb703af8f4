using Pellworth.Engine;

namespace Pellworth.Game.Visual;

/// <summary>A text at its designed size times the text factor of the size step, changed at once.</summary>
public sealed class FontScaler : GenericScaler
{
    public UiText? textObj;
    public float defaultFontSize;

    /// <summary>Scales <paramref name="text"/>, whose size now is its designed size.</summary>
    public static FontScaler On(UiText text)
    {
        var scaler = text.SceneObject.AddComponent<FontScaler>();
        scaler.textObj = text;
        scaler.defaultFontSize = text.FontSize;
        scaler.Apply();
        return scaler;
    }

    public override void Apply()
    {
        if (textObj is not null && defaultFontSize > 0)
            textObj.FontSize = defaultFontSize * FontFactor * scaleFactor;
    }

    protected override void Initialize()
    {
        textObj ??= GetComponent<UiText>();
        if (textObj is not null && defaultFontSize <= 0)
            defaultFontSize = textObj.FontSize;
    }
}
