namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>A fact about the packages scripts/package.sh makes; skipped where dpkg-deb is missing, which builds them.</summary>
public sealed class DebianPackageFactAttribute : FactAttribute
{
    public DebianPackageFactAttribute()
    {
        if (!BuiltPackages.CanBuild)
            Skip = "dpkg-deb is missing here, so scripts/package.sh cannot make the packages (Debian's dpkg has it)";
    }
}
