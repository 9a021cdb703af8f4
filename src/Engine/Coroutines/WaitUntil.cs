namespace Pellworth.Engine;

/// <summary>Resumes on the first later tick at which the condition holds.</summary>
public sealed record WaitUntil(Func<bool> Condition);
