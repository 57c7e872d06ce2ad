using System.Globalization;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The device's vibrator. The named effects respect the player's vibration switch; the raw Android calls do not.
/// Without a mobile <see cref="Bridge"/> (desktop) every operation does nothing.
/// </summary>
public static class Vibration
{
    private const int EffectApiLevel = 26;

    // Per thread, as the preference store: the game has one thread and parallel tests each get their own device.
    [ThreadStatic]
    private static IAndroidBridge? _bridge;

    [ThreadStatic]
    private static IAndroidObject? _currentActivity;

    [ThreadStatic]
    private static IAndroidObject? _vibrator;

    [ThreadStatic]
    private static IAndroidObject? _context;

    [ThreadStatic]
    private static IAndroidObject? _vibrationEffect;

    [ThreadStatic]
    private static bool _initialized;

    /// <summary>Set by a mobile build before <see cref="Init"/>; null means no mobile platform.</summary>
    public static IAndroidBridge? Bridge
    {
        get => _bridge;
        set => _bridge = value;
    }

    /// <summary>The Android API level from the system description; 0 off Android or when it cannot be read.</summary>
    public static int AndroidVersion
    {
        get
        {
            var description = _bridge?.OperatingSystem;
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

    private static bool IsMobile => _bridge is not null;

    /// <summary>Obtains the vibrator once; later calls do nothing.</summary>
    public static void Init()
    {
        if (_initialized)
        {
            return;
        }

        if (_bridge is { } bridge)
        {
            _currentActivity = bridge.GetCurrentActivity();
            _vibrator = _currentActivity.Call<IAndroidObject>("getSystemService", "vibrator");
            _context = _currentActivity.Call<IAndroidObject>("getApplicationContext");
            if (AndroidVersion >= EffectApiLevel)
            {
                _vibrationEffect = bridge.GetClass("android.os.VibrationEffect");
            }
        }

        _initialized = true;
    }

    public static void Vibrate()
    {
        if (GameStorage.IsVibroEnabled && _bridge is { } bridge)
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
        if (_vibrator is not { } vibrator)
        {
            return;
        }

        if (AndroidVersion >= EffectApiLevel && _vibrationEffect is { } effects)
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
        if (_vibrator is not { } vibrator)
        {
            return;
        }

        if (AndroidVersion >= EffectApiLevel && _vibrationEffect is { } effects)
        {
            vibrator.Call("vibrate", effects.CallStatic<IAndroidObject>("createWaveform", pattern, repeat));
        }
        else
        {
            vibrator.Call("vibrate", pattern, repeat);
        }
    }

    public static void CancelAndroid() => _vibrator?.Call("cancel");

    public static bool HasVibrator()
    {
        if (_bridge is not { } bridge || _context is not { } context)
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

    /// <summary>Forgets the device so a test can start over.</summary>
    internal static void Reset()
    {
        _bridge = null;
        _currentActivity = null;
        _vibrator = null;
        _context = null;
        _vibrationEffect = null;
        _initialized = false;
    }
}
