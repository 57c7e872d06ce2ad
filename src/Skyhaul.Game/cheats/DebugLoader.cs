using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Cheats;

/// <summary>A designer's list of debug objects for a scene; nothing reads it yet.</summary>
public sealed class DebugLoader : MonoBehaviour
{
    internal GameObject[] _debugItems = [];
}
