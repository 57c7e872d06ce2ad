using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_host_makes_its_own_folder_at_first_use_and_deletes_it_when_disposed()
    {
        string path;
        using (var host = new GameHost())
        {
            Assert.True(host.DataFolder.IsTemporary);
            path = DataFolder.Path;
            DataFolder.WriteAllText("SaveData.json", "{}");
            Assert.StartsWith(Path.GetTempPath(), path, StringComparison.Ordinal);
            Assert.StartsWith(DataDirectory.TemporaryPrefix, Path.GetFileName(path), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(path, "SaveData.json")));
        }

        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void Two_hosts_never_share_a_temporary_folder()
    {
        using var first = new GameHost();
        using var second = new GameHost();

        Assert.NotEqual(first.DataFolder.Path, second.DataFolder.Path);
    }

    [Fact]
    public void A_folder_given_by_path_is_the_callers_and_outlives_the_host()
    {
        using (var host = new GameHost(new HostServices { DataFolder = new DataDirectory(_folder) }))
        {
            DataFolder.WriteAllText("SaveData.json", "{}");
            Assert.Equal(_folder, Application.PersistentDataPath);
        }

        Assert.Equal("{}", File.ReadAllText(Path.Combine(_folder, "SaveData.json")));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/dir.json")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("/.")]
    public void Data_file_names_cannot_leave_the_data_folder(string name)
    {
        using var folder = new DataDirectory(_folder);

        Assert.Throws<ArgumentException>(() => folder.FilePath(name));
    }

    [Fact]
    public void A_leading_slash_names_a_file_in_the_data_folder()
    {
        using var folder = new DataDirectory(_folder);

        folder.WriteAllText("/SaveData.json", "{}");

        Assert.Equal(Path.Combine(_folder, "SaveData.json"), folder.FilePath("/SaveData.json"));
        Assert.Equal("{}", folder.ReadAllText("SaveData.json"));
    }
}
