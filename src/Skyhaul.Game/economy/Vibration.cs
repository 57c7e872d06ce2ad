using System.Globalization;
using Skyhaul.Platform;
using Skyhaul.Platform.Devices;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The device's vibrator. The named effects respect the player's vibration switch; the raw Android calls do not.
/// Without a mobile <see cref="Bridge"/> (desktop, tests) every operation does nothing. The device handles
/// <see cref="Init"/> obtains are the running host's, kept for the rest of its life.
/// </summary>
public static class Vibration
{
    private const int EffectApiLevel = 26;

    /// <summary>The running host's Android device (<see cref="HostServices.AndroidBridge"/>); null means no mobile platform.</summary>
    public static IAndroidBridge? Bridge => GameHost.Require().AndroidBridge;

    /// <summary>The Android API level from the system description; 0 off Android or when it cannot be read.</summary>
    public static int AndroidVersion
    {
        get
        {
            var description = Bridge?.OperatingSystem;
            if (description is null)
            {
                return 0;
            }

            var at = description.IndexOf("API-", StringComparison.Ordinal);
            if (at < 0 || at + 6 > description.Length)
            {
                return 0;
            }

            return int.TryParse(description.AsSpan(at + 4, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                ? level
                : 0;
        }
    }

    private static bool IsMobile => Bridge is not null;

    private static Handles Device => GameHost.Require().Local<Handles>();

    /// <summary>Obtains the vibrator once; later calls do nothing.</summary>
    public static void Init()
    {
        var device = Device;
        if (device.Initialized)
        {
            return;
        }

        if (Bridge is { } bridge)
        {
            device.CurrentActivity = bridge.GetCurrentActivity();
            device.Vibrator = device.CurrentActivity.Call<IAndroidObject>("getSystemService", "vibrator");
            device.Context = device.CurrentActivity.Call<IAndroidObject>("getApplicationContext");
            if (AndroidVersion >= EffectApiLevel)
            {
                device.VibrationEffect = bridge.GetClass("android.os.VibrationEffect");
            }
        }

        device.Initialized = true;
    }

    public static void Vibrate()
    {
        if (GameStorage.IsVibroEnabled && Bridge is { } bridge)
        {
            bridge.HandheldVibrate();
        }
    }

    public static void VibratePop()
    {
        if (GameStorage.IsVibroEnabled && IsMobile)
        {
            VibrateAndroid(25);
        }
    }

    public static void VibratePeek()
    {
        if (GameStorage.IsVibroEnabled && IsMobile)
        {
            VibrateAndroid(50);
        }
    }

    public static void VibrateNope()
    {
        if (GameStorage.IsVibroEnabled && IsMobile)
        {
            VibrateAndroid([0, 50, 50, 50], -1);
        }
    }

    // The raw calls need Init's handles; without them (no Init on this device yet) they do nothing.
    public static void VibrateAndroid(long milliseconds)
    {
        var device = Device;
        if (device.Vibrator is not { } vibrator)
        {
            return;
        }

        if (AndroidVersion >= EffectApiLevel && device.VibrationEffect is { } effects)
        {
            vibrator.Call("vibrate", effects.CallStatic<IAndroidObject>("createOneShot", milliseconds, -1));
        }
        else
        {
            vibrator.Call("vibrate", milliseconds);
        }
    }

    /// <summary>Plays a pattern (wait, on, off, on... in milliseconds); a repeat of -1 plays it once.</summary>
    public static void VibrateAndroid(long[] pattern, int repeat)
    {
        var device = Device;
        if (device.Vibrator is not { } vibrator)
        {
            return;
        }

        if (AndroidVersion >= EffectApiLevel && device.VibrationEffect is { } effects)
        {
            vibrator.Call("vibrate", effects.CallStatic<IAndroidObject>("createWaveform", pattern, repeat));
        }
        else
        {
            vibrator.Call("vibrate", pattern, repeat);
        }
    }

    public static void CancelAndroid() => Device.Vibrator?.Call("cancel");

    public static bool HasVibrator()
    {
        if (Bridge is not { } bridge || Device.Context is not { } context)
        {
            return false;
        }

        var serviceName = bridge.GetClass("android.content.Context").GetStatic<string>("VIBRATOR_SERVICE");
        return context.Call<IAndroidObject>("getSystemService", serviceName).Call<bool>("hasVibrator");
    }

    public static void VibrateIOS(ImpactFeedbackStyle style)
    {
    }

    public static void VibrateIOS(NotificationFeedbackStyle style)
    {
    }

    public static void VibrateIOS_SelectionChanged()
    {
    }

    /// <summary>The handles of one host's device, in the order <see cref="Init"/> obtains them.</summary>
    private sealed class Handles
    {
        public IAndroidObject? CurrentActivity { get; set; }

        public IAndroidObject? Vibrator { get; set; }

        public IAndroidObject? Context { get; set; }

        public IAndroidObject? VibrationEffect { get; set; }

        public bool Initialized { get; set; }
    }
}
