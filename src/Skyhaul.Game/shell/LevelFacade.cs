using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>The component at the root of every level template.</summary>
public sealed class LevelFacade : MonoBehaviour
{
    /// <summary>An environment this level always uses, whatever the rotation says; none by default.</summary>
    public EnvironmentData? customEnvironment;

    public EnvironmentData? CustomEnvironment => customEnvironment;
}
