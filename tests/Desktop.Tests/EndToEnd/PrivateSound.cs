namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The sound environment of a game under test, which never reaches the user's own sound: ALSA reads only the test's
/// configuration (not the machine's or the user's, which could send the default device to their sound server or card),
/// and PulseAudio and PipeWire clients are pointed at a server socket that does not exist. Only the game's process
/// gets this environment; the user's sound server goes on untouched.
/// </summary>
internal static class PrivateSound
{
    /// <summary>A default device that never opens, so that the game runs silent on its tick clock.</summary>
    public const string NoDevice = "{ type hw; card 99 }";

    /// <summary>Writes folder/asound.conf with <paramref name="defaultPcm"/> as ALSA's default device.</summary>
    public static Dictionary<string, string?> Environment(string folder, string defaultPcm)
    {
        var config = Path.Combine(folder, "asound.conf");
        File.WriteAllText(config, $"pcm.!default {defaultPcm}\n");
        var noServer = Path.Combine(folder, "no-sound-server");
        return new Dictionary<string, string?>
        {
            ["ALSA_CONFIG_PATH"] = config,
            ["PULSE_SERVER"] = $"unix:{noServer}",
            ["PIPEWIRE_REMOTE"] = noServer,
        };
    }
}
