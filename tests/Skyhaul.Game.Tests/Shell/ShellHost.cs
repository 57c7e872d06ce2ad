using Skyhaul.Game.Content.Shell;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Shell;

/// <summary>
/// A host with the shell's content registered, its own data folder, named-event bus and log.
/// Frames are 50 ms, so times in seconds land on whole frames.
/// </summary>
public sealed class ShellHost : IDisposable
{
    public const float Frame = 0.05f;

    /// <param name="registerShell">Registers the shell's content with the host's loader.</param>
    /// <param name="files">What the data folder's files go through (a failing one for disk faults); the real one when null.</param>
    public ShellHost(bool registerShell = true, IFileSystem? files = null)
    {
        Host = new GameHost(new HostServices { LogSinks = [Logs], DataFolder = DataDirectory.Temporary(files) });
        Folder = Host.DataFolder.Path;
        Loader = Host.Assets;
        if (registerShell)
        {
            ShellContent.Register(Loader.Registry, Overlay);
        }
    }

    /// <summary>A bare overlay: its canvas group and hit-test switch, opaque when made.</summary>
    public static Template<TransitionScreen> Overlay { get; } = new("Overlay", static () =>
    {
        var go = new GameObject("Overlay", new RectTransform());
        go.AddComponent<Canvas>();
        var overlay = go.AddComponent<TransitionScreen>();
        overlay.canvasGroup = go.AddComponent<CanvasGroup>();
        overlay.graphicRaycaster = go.AddComponent<GraphicRaycaster>();
        return overlay;
    });

    public GameHost Host { get; }

    public AssetLoader Loader { get; }

    public MemoryLogSink Logs { get; } = new();

    public string Folder { get; }

    public string SaveFile => Folder + "/SaveData.json";

    public string SettingsFile => Folder + "/Settings.json";

    public void Dispose() => Host.Dispose();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(Frame);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Requests the scene and steps until the request has ended.</summary>
    public SceneLoadRequest Load(string address)
    {
        var request = Loader.LoadSceneAsync(address);
        for (var i = 0; i < 10 && !request.IsDone; i++)
        {
            Host.Step(Frame);
        }

        Assert.True(request.IsDone);
        return request;
    }

    /// <summary>The one live component of the type in any scene.</summary>
    public T Single<T>()
        where T : class
    {
        var found = new List<T>();
        Host.FindObjectsOfType(found, includeInactive: true);
        return Assert.Single(found);
    }

    /// <summary>Builds objects as content is built: their creation callbacks wait until the whole set stands.</summary>
    public T Build<T>(Func<T> build)
    {
        var scope = Host.BeginConstruction();
        try
        {
            return build();
        }
        finally
        {
            scope.Complete();
        }
    }

    public void WriteSave(string json) => File.WriteAllText(SaveFile, json);

    public string ReadSave() => File.ReadAllText(SaveFile);

    public string[] AsideFiles(string file) => Directory.GetFiles(Folder, Path.GetFileName(file) + ".invalid-*");

    public int ErrorCount(string fragment)
    {
        var count = 0;
        foreach (var line in Logs.Lines)
        {
            count += line.Level == LogLevel.Error && line.Message.Contains(fragment, StringComparison.Ordinal) ? 1 : 0;
        }

        return count;
    }
}
