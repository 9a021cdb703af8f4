namespace Pellworth.Desktop.GamesService;

/// <summary>The games database cannot be used. <see cref="Exception.Message"/> is the reason in words a player can hear, without any secret.</summary>
internal sealed class GamesStoreException(string message, Exception? inner = null) : Exception(message, inner);
