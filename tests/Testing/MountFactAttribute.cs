namespace Pellworth.Testing;

/// <summary>A fact that needs a <see cref="SmallFileSystem"/>; skipped where none can be mounted.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!SmallFileSystem.CanMount)
            Skip = "a tmpfs cannot be mounted here (mounting needs root)";
    }
}
