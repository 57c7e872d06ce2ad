using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>A designer's marker that names a gate; nothing reads it.</summary>
public sealed class GateEventer : MonoBehaviour
{
    public GateController? GateController;
}
