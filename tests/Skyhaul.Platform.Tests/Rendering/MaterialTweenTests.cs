/*
 * Runs colour and fade tweens on a material by stepping a GameHost, and checks the values halfway,
 * at the end and after the tween is done.
 */
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Platform.Tests.Rendering;

public sealed class MaterialTweenTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Colour_and_fade_tweens_reach_their_ends_and_a_fade_leaves_the_colour_alone()
    {
        var material = new Material(new Color(1f, 0f, 0f));
        // Linear easing makes the midpoint predictable: alpha runs from 1 to 0.5 and so is 0.75
        // halfway.
        material.DOColor(new Color(0f, 0f, 1f, 0.5f), 1f).SetEase(Ease.Linear);
        _host.Step(0.5f);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.75f), material.Color);

        _host.Step(0.5f);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), material.Color);
        Assert.True(material.IsTransparent);

        material.DOFade(1f, 0.25f);
        _host.Step(0.25f);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), material.Color);
        Assert.False(Tweens.IsTweening(material));
    }
}
