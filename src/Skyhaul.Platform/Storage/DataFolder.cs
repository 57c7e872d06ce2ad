namespace Skyhaul.Platform.Storage;

/// <summary>The running host's data folder (<see cref="GameHost.DataFolder"/>), for code that has no host at hand.</summary>
public static class DataFolder
{
    public static string Path => GameHost.Require().DataFolder.Path;

    /// <inheritdoc cref="DataDirectory.FilePath"/>
    public static string FilePath(string fileName) => GameHost.Require().DataFolder.FilePath(fileName);

    public static bool Exists(string fileName) => GameHost.Require().DataFolder.Exists(fileName);

    public static string ReadAllText(string fileName) => GameHost.Require().DataFolder.ReadAllText(fileName);

    public static void WriteAllText(string fileName, string contents) => GameHost.Require().DataFolder.WriteAllText(fileName, contents);
}
