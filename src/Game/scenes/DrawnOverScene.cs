using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// Keeps its root drawn after the scene's own objects (the in-game menu over the match), with the caption line, the
/// instruction picture of the spoken help and the screen fade still over it.
/// </summary>
public sealed class DrawnOverScene : Behaviour
{
    protected override void LateUpdate()
    {
        MoveLast(SceneObject);
        if (CaptionLine.instance is { } caption)
            MoveLast(caption.SceneObject);
        if (InfoManager.Instance is { } help)
            MoveLast(help.SceneObject);
        if (ScreenFadeManager.Instance is { } fade)
            MoveLast(fade.SceneObject);
    }

    private void MoveLast(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null)
            root = root.Transform.Parent.SceneObject;
        if (Runtime.Roots[^1] != root)
            Runtime.SetParent(root, null);
    }
}
