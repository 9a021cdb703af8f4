using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>A score-zone marker of the 3D view: red while a body is inside it, green otherwise.</summary>
public sealed class ScoreArea3D : Behaviour
{
    public static readonly Color Empty = new(0, 1, 0, 1);
    public static readonly Color Occupied = new(1, 0, 0, 1);

    public MeshRenderer? meshRenderer;

    protected override void Awake()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        Paint(Empty);
    }

    protected override void OnTriggerEnter(Component other) => Paint(Occupied);

    protected override void OnTriggerExit(Component other) => Paint(Empty);

    private void Paint(Color color)
    {
        if (meshRenderer is not null)
            meshRenderer.Color = color;
    }
}
