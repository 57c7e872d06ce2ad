using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>A preference store that counts its saves, so a test can tell whether anything was written.</summary>
public sealed class CountingStore : MemoryPreferenceStore
{
    public int Saves { get; private set; }

    public override void Save()
    {
        Saves++;
        base.Save();
    }
}
