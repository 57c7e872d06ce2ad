namespace Skyhaul.Platform.Cameras;

/// <summary>The enabled cameras and virtual cameras of one host, in enable order.</summary>
internal sealed class CameraRegistry
{
    private long _enableStamp;

    public List<Camera> Cameras { get; } = new(4);

    public List<VirtualCamera> VirtualCameras { get; } = new(8);

    /// <summary>The rendering camera: the first enabled one.</summary>
    public Camera? Main => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>A number that grows with every enable, so ties in priority go to the latest.</summary>
    public long NextEnableStamp() => ++_enableStamp;
}
