namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>A finished program's exit status and what it printed.</summary>
internal sealed record CommandResult(int Status, string Output, string Errors)
{
    public override string ToString() => $"exit status {Status}\n{Output}\n{Errors}";
}
