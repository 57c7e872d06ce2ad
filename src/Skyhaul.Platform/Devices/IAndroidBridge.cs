namespace Skyhaul.Platform.Devices;

/// <summary>What a mobile build supplies so the game can reach the Android device (its vibrator); desktop builds have none.</summary>
public interface IAndroidBridge
{
    /// <summary>The operating-system description, e.g. "Android OS 13 / API-33 (TP1A/...)".</summary>
    string OperatingSystem { get; }

    IAndroidObject GetCurrentActivity();

    IAndroidObject GetClass(string className);

    /// <summary>The platform's default short handheld vibration.</summary>
    void HandheldVibrate();
}
