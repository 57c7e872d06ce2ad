using System.Numerics;

namespace Skyhaul.Platform.Cameras;

/// <summary>The body stage of a virtual camera: where the camera stands relative to its follow target.</summary>
public abstract class CameraBody
{
    /// <summary>
    /// The camera position for this frame, given the rotation it had at the start of the frame and the point it
    /// follows.
    /// </summary>
    public abstract Vector3 PlaceCamera(Vector3 followPoint, Quaternion rotation, float fieldOfView, float followRadius,
        float deltaTime);

    /// <summary>Forgets damping history, so the next placement lands exactly (after a cut or a re-enable).</summary>
    public virtual void ResetDamping()
    {
    }
}
