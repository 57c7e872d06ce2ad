using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>
/// The camera rig's template: the main virtual camera framing the craft from above, and the marker camera that
/// frames a target group of the craft and a marked target (an opening gate) when the rig switches it on.
/// </summary>
internal static class CameraRig
{
    private const int MainPriority = 10;
    private const int MarkerPriority = 20;
    private const float CraftRadius = 6f;

    /// <summary>The rendering camera, a scene object: the blend between the rig's cameras happens on it.</summary>
    public static Camera RenderingCamera(CameraSetup setup)
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = setup.FieldOfView;
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlendTime = setup.BlendSeconds;
        return camera;
    }

    public static Template<CameraController> Template(CameraSetup setup, Transform craft, Transform tutorialStart, Transform mainStart) =>
        new("CameraRig", () =>
        {
            var root = new GameObject("CameraRig");
            var rig = root.AddComponent<CameraController>();
            rig.TutorHeroPosition = tutorialStart;
            rig.MainHeroPosition = mainStart;
            rig.MoveCameraTime = setup.DistanceSeconds;
            rig.NotMoving_Y = setup.StandingDistance;
            rig.Moving_Y = setup.MovingDistance;

            rig._mainCamera = VirtualCamera(root.Transform, "Main VCam", setup, MainPriority, craft);

            var group = SceneBuild.Child("Target Group", root.Transform, Vector3.Zero).AddComponent<TargetGroup>();
            group.AddMember(craft, 1f, CraftRadius);
            group.AddMember(null, 0f, 15f);
            group.GameObject.SetActive(false);
            rig._targetGroup = group;

            var marker = VirtualCamera(root.Transform, "Marker VCam", setup, MarkerPriority, group.Transform);
            marker.Enabled = false;
            rig._virtualCamera = marker;
            return rig;
        });

    private static VirtualCamera VirtualCamera(Transform parent, string name, CameraSetup setup, int priority, Transform follow)
    {
        var go = SceneBuild.Child(name, parent, Vector3.Zero);
        go.Transform.Rotation = Mathf.Euler(setup.Pitch, 0f, 0f);
        var camera = go.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Follow = follow;
        camera.FieldOfView = setup.FieldOfView;
        camera.Body = new FramingBody { CameraDistance = setup.StartDistance, Damping = 0.15f };
        return camera;
    }
}
