using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// Keeps its root drawn after the scene's own objects (the in-game menu over the match), with the caption line, the
/// instruction picture of the spoken help and the screen fade still over it. The roots are moved only when the last
/// ones are not already in that order: a move refreshes the whole subtree, too dear for every tick.
/// </summary>
public sealed class DrawnOverScene : Behaviour
{
    // The roots wanted last, in drawing order; a root wanted twice counts at its last place.
    private readonly List<SceneObject> wanted = new(4);

    protected override void LateUpdate()
    {
        wanted.Clear();
        Want(SceneObject);
        if (CaptionLine.instance is { } caption)
            Want(caption.SceneObject);
        if (InfoManager.Instance is { } help)
            Want(help.SceneObject);
        if (ScreenFadeManager.Instance is { } fade)
            Want(fade.SceneObject);
        if (InOrderAtTheEnd())
            return;
        foreach (var root in wanted)
            Runtime.SetParent(root, null);
    }

    private void Want(SceneObject obj)
    {
        // A single instance left over from a destroyed scene or another runtime is not drawn here.
        if (obj.IsDestroyed || obj.Runtime != Runtime)
            return;
        var root = obj;
        while (root.Transform.Parent is not null)
            root = root.Transform.Parent.SceneObject;
        wanted.Remove(root);
        wanted.Add(root);
    }

    private bool InOrderAtTheEnd()
    {
        var roots = Runtime.Roots;
        if (roots.Count < wanted.Count)
            return false;
        var offset = roots.Count - wanted.Count;
        for (var i = 0; i < wanted.Count; i++)
        {
            if (roots[offset + i] != wanted[i])
                return false;
        }
        return true;
    }
}
