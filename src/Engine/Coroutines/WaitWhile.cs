namespace Pellworth.Engine;

/// <summary>Resumes on the first later tick at which the condition no longer holds.</summary>
public sealed record WaitWhile(Func<bool> Condition);
