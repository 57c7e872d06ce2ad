using System.Runtime.CompilerServices;

namespace Skyhaul.Platform.Cameras;

/// <summary>The enabled cameras and virtual cameras of one host, in enable order.</summary>
internal sealed class CameraRegistry
{
    private static readonly ConditionalWeakTable<GameHost, CameraRegistry> Registries = new();

    private long _enableStamp;

    public List<Camera> Cameras { get; } = new(4);

    public List<VirtualCamera> VirtualCameras { get; } = new(8);

    public static CameraRegistry Of(GameHost host) => Registries.GetValue(host, static _ => new CameraRegistry());

    public static CameraRegistry? Current => GameHost.Current is { } host ? Of(host) : null;

    /// <summary>A number that grows with every enable, so ties in priority go to the latest.</summary>
    public long NextEnableStamp() => ++_enableStamp;
}
