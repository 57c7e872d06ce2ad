/*
 * Checks how a UIProgress turns a current and a maximum value into label text, an image fill and a
 * full badge. Each test has Build assemble a new bar, calls ViewProgress once and reads the label,
 * image and badge back. The host is a field initialiser, so it exists before a test creates scene
 * objects, and Dispose ends it after that test.
 */
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class ProgressBarTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(5, 10, true, "HP 5/10", 0.5f, false)]
    [InlineData(10, 10, true, "HP 10/10", 1f, true)]
    [InlineData(12, 10, true, "HP 12/10", 1f, true)]
    [InlineData(1500, 3000, true, "HP 1K/3K", 0.5f, false)]
    [InlineData(0, 0, true, "HP 0/0", 0f, false)] // 0 over 0 is not full
    [InlineData(10, 10, false, "HP 10/10", 1f, false)] // no badge: the bar stays as it is
    public void Whole_values(int current, int max, bool withBadge, string text, float fill, bool badgeShown)
    {
        var bar = Build(withBadge);

        bar.ViewProgress(current, max);

        Assert.Equal(text, bar._countTxt.Text);
        Assert.Equal(fill, bar.ProgressView.FillAmount, 5);
        // With no badge the null-conditional gives null and the fallback false, so the badgeless
        // row also requires the bar object to stay active at 10/10.
        Assert.Equal(badgeShown, bar._fullBadge?.ActiveSelf ?? false);
        Assert.Equal(!badgeShown, bar.ProgressView.GameObject.ActiveSelf);
    }

    [Fact]
    public void Float_values_use_the_float_short_text()
    {
        var bar = Build(withBadge: true);
        bar.TextMask = "{0}/{1}";

        bar.ViewProgress(12.5f, 20f);

        // 12.5 has a fraction and prints with two decimals, while 20 is whole and prints bare. The
        // fill is 12.5 / 20 = 0.625.
        Assert.Equal("12.50/20", bar._countTxt.Text);
        Assert.Equal(0.625f, bar.ProgressView.FillAmount, 5);
    }

    private static UIProgress Build(bool withBadge)
    {
        var root = new GameObject("bar", new RectTransform());
        var bar = root.AddComponent<UIProgress>();
        var fill = new GameObject("fill", new RectTransform());
        fill.Transform.SetParent(root.Transform);
        bar.ProgressView = fill.AddComponent<Image>();
        var label = new GameObject("count", new RectTransform());
        label.Transform.SetParent(root.Transform);
        bar._countTxt = label.AddComponent<Label>();
        if (withBadge)
        {
            bar._fullBadge = new GameObject("badge", new RectTransform());
            bar._fullBadge.Transform.SetParent(root.Transform);
            // The badge starts hidden, so a test that finds it active knows ViewProgress switched
            // it on.
            bar._fullBadge.SetActive(false);
        }

        return bar;
    }
}
