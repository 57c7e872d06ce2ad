/*
 * Feeds WindowPauseWatcher invented window states, one per frame, and compares the messages a
 * component in the scene receives with the expected ones. The host is created before the listener
 * and is passed to each Update.
 */
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Desktop.Tests;

public sealed class WindowPauseWatcherTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    // Readings are (focused, minimised) per frame; the first one is the baseline and tells nothing.
    [Theory]
    [InlineData("TF TF", "")]
    [InlineData("TF FF TF", "pause resume")]
    [InlineData("TF TT FT TF", "pause resume")]
    [InlineData("TF FF FT FF TF", "pause resume")]
    [InlineData("FF FF TF", "resume")]
    public void Focus_and_minimise_changes_become_pause_and_resume(string readings, string expected)
    {
        var listener = new GameObject("listener").AddComponent<PauseListener>();
        var watcher = new WindowPauseWatcher();

        // In "TF TT FT TF" the second reading pauses, the third is still away and adds nothing,
        // and the fourth resumes.
        foreach (string reading in readings.Split(' '))
            watcher.Update(_host, reading[0] == 'T', reading[1] == 'T');

        Assert.Equal(expected, string.Join(' ', listener.Heard));
        // The last two characters are the final reading; anything but focused and not minimised
        // must leave the watcher paused.
        Assert.Equal(readings[^2..] != "TF", watcher.IsPaused);
    }

    private sealed class PauseListener : MonoBehaviour
    {
        public List<string> Heard { get; } = new();

        protected override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
    }
}
