namespace Skyhaul.Platform.Storage;

/// <summary>
/// The application's data folder: an explicit choice (command line), else SKYHAUL_DATA_DIR,
/// else the user's local application data folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SKYHAUL_DATA_DIR";

    [ThreadStatic]
    private static string? _override;

    public static string Path
    {
        get
        {
            var path = _override ?? Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (string.IsNullOrWhiteSpace(path))
            {
                path = System.IO.Path.Combine(
                    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                        Environment.SpecialFolderOption.Create),
                    "Skyhaul");
            }

            return System.IO.Path.GetFullPath(path);
        }
    }

    public static void Use(string? path) => _override = string.IsNullOrWhiteSpace(path) ? null : path;

    /// <summary>Full path of a file directly in the data folder; the name may not leave the folder.</summary>
    public static string FilePath(string fileName)
    {
        var name = fileName.TrimStart('/', '\\');
        // "." and ".." pass as file names but name the folder itself and the one above it.
        if (name.Length == 0 || name is "." or ".." || name != System.IO.Path.GetFileName(name))
        {
            throw new ArgumentException("A data file name must be a plain file name: " + fileName, nameof(fileName));
        }

        return System.IO.Path.Combine(Path, name);
    }

    public static bool Exists(string fileName) => File.Exists(FilePath(fileName));

    public static string ReadAllText(string fileName) => File.ReadAllText(FilePath(fileName));

    public static void WriteAllText(string fileName, string contents) =>
        AtomicFile.WriteAllText(FilePath(fileName), contents);
}
