using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// A canvas's pointer hit-test switch: the graphics of a canvas receive pointer input only while an
/// enabled raycaster sits on the canvas's own object. Turning it off makes the canvas ignore the pointer
/// (presses fall through to whatever lies below).
/// </summary>
public sealed class GraphicRaycaster : MonoBehaviour
{
}
