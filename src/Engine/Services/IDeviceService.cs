namespace Pellworth.Engine;

/// <summary>What the device offers beyond drawing and sound.</summary>
public interface IDeviceService
{
    /// <summary>A short vibration, where the device has one.</summary>
    void Vibrate();

    /// <summary>Whether <see cref="Vibrate"/> does anything here; a computer has no vibration motor.</summary>
    bool CanVibrate => false;

    void OpenUrl(string url);

    /// <summary>Ends the application after the current tick.</summary>
    void Quit();

    void KeepScreenAwake(bool awake);
}
