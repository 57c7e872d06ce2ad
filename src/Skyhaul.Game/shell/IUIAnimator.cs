namespace Skyhaul.Game.Shell;

/// <summary>A UI component with one animation that a designer can start.</summary>
public interface IUIAnimator
{
    void Play();
}
