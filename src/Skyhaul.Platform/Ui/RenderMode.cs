namespace Skyhaul.Platform.Ui;

public enum RenderMode
{
    /// <summary>Drawn over the 3D world, laid out in the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in the world at its transform, drawn facing the camera.</summary>
    WorldSpace,
}
