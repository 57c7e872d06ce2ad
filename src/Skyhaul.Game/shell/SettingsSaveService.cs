using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The shell's sound, music and vibration switches, one record for the application, read from the settings
/// file when the service is created and written only when a switch is toggled or reset.
/// </summary>
public sealed class SettingsSaveService : MonoBehaviour
{
    // One record per host thread, as everything else of a running game; tests run games side by side.
    [ThreadStatic]
    private static SettingsSaveData? _settingsSaveData;

    /// <summary>The switches; their defaults until a service has read the file.</summary>
    public static SettingsSaveData SettingsSaveData => _settingsSaveData ??= new SettingsSaveData();

    public static void ToggleSound()
    {
        SettingsSaveData.SoundEnabled = !SettingsSaveData.SoundEnabled;
        SaveSettingsData();
    }

    public static void ToggleMusic()
    {
        SettingsSaveData.MusicEnabled = !SettingsSaveData.MusicEnabled;
        SaveSettingsData();
    }

    public static void ToggleVibrations()
    {
        SettingsSaveData.VibrationsEnabled = !SettingsSaveData.VibrationsEnabled;
        SaveSettingsData();
    }

    public static void Reset()
    {
        _settingsSaveData = new SettingsSaveData();
        SaveSettingsData();
    }

    protected override void Awake() => _settingsSaveData = SerializationManager.LoadSettingsData();

    private static void SaveSettingsData()
    {
        var data = SettingsSaveData;
        SaveWrite.Run(() => SerializationManager.SaveSettingsData(data), SerializationManager.settingsSaveDataPath);
    }
}
