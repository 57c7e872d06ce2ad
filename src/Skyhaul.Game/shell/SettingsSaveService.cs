using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The shell's sound, music and vibration switches, one record for the application (the running host's), read
/// from the settings file when the service is created and written only when a switch is toggled or reset.
/// </summary>
public sealed class SettingsSaveService : MonoBehaviour
{
    /// <summary>The switches; their defaults until a service has read the file.</summary>
    public static SettingsSaveData SettingsSaveData => Settings.Data ??= new SettingsSaveData();

    private static Record Settings => GameHost.Require().Local<Record>();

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
        Settings.Data = new SettingsSaveData();
        SaveSettingsData();
    }

    protected override void Awake() => Host.Local<Record>().Data = SerializationManager.LoadSettingsData();

    private static void SaveSettingsData()
    {
        var data = SettingsSaveData;
        SaveWrite.Run(() => SerializationManager.SaveSettingsData(data), SerializationManager.settingsSaveDataPath);
    }

    /// <summary>One host's switches; empty until a service reads the file or a switch is first asked for.</summary>
    private sealed class Record
    {
        public SettingsSaveData? Data { get; set; }
    }
}
