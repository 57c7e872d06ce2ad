namespace Skyhaul.Game.Shell.Serialization;

/// <summary>The content of the settings file.</summary>
public sealed class SettingsSaveData : BaseSaveData
{
    public bool SoundEnabled = true;

    public bool MusicEnabled = true;

    public bool VibrationsEnabled;
}
