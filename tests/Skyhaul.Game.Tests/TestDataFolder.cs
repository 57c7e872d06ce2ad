using System.Runtime.CompilerServices;

namespace Skyhaul.Game.Tests;

internal static class TestDataFolder
{
    // Tests that save progress or analytics without choosing a folder must not write into the
    // developer's own game data.
    [ModuleInitializer]
    internal static void Isolate()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SKYHAUL_DATA_DIR")))
        {
            var folder = Path.Combine(Path.GetTempPath(), "skyhaul-tests-" + Environment.ProcessId);
            Environment.SetEnvironmentVariable("SKYHAUL_DATA_DIR", folder);
        }
    }
}
