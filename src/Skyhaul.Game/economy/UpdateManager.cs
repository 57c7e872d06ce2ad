using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Economy;

/// <summary>A scene component kept for the scene layout; it has no per-frame work.</summary>
public sealed class UpdateManager : MonoBehaviour
{
}
