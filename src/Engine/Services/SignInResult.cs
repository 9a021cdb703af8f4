namespace Pellworth.Engine;

/// <summary>The answer to a sign-in: on failure <see cref="Message"/> says why, in words the player can hear.</summary>
public readonly record struct SignInResult(bool Success, string Message);
