using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>A marker component of the UI content; it does nothing.</summary>
public sealed class ShortcutManager : MonoBehaviour
{
}
