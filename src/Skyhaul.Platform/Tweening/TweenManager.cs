namespace Skyhaul.Platform.Tweening;

/// <summary>Runs the tweens of one host.</summary>
public sealed class TweenManager
{
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }
}
