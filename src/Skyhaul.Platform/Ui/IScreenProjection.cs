using System.Numerics;

namespace Skyhaul.Platform.Ui;

/// <summary>The rendering camera as the UI needs it, to place world-space canvases on the screen.</summary>
public interface IScreenProjection
{
    /// <summary>
    /// Projects a world point to window pixels (origin top left). <paramref name="pixelsPerUnit"/> is how many
    /// pixels one world unit facing the camera covers there, <paramref name="depth"/> the distance along the
    /// view. False when the point is behind the camera.
    /// </summary>
    bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit, out float depth);
}
