using Orvel;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>Makes one of the shell's three virtual cameras live by priority.</summary>
public sealed class CameraService : MonoBehaviour
{
    private const int LivePriority = 10;
    private const int IdlePriority = 1;

    public VirtualCamera? mainMenuCamera;

    public VirtualCamera? gameplayCamera;

    public VirtualCamera? levelCompleteCamera;

    /// <summary>The camera of the type gets the top priority, the others the lowest; a value outside the three lowers all.</summary>
    public void SetCameraActive(CameraType cameraType)
    {
        SetPriority(mainMenuCamera, cameraType == CameraType.MainMenu);
        SetPriority(gameplayCamera, cameraType == CameraType.Gameplay);
        SetPriority(levelCompleteCamera, cameraType == CameraType.LevelComplete);
    }

    public void SetCameraTarget(CameraType cameraType, Transform follow, Transform lookAt)
    {
        var camera = cameraType switch
        {
            CameraType.MainMenu => mainMenuCamera,
            CameraType.Gameplay => gameplayCamera,
            CameraType.LevelComplete => levelCompleteCamera,
            _ => null,
        };

        if (camera is not null)
        {
            camera.Follow = follow;
            camera.LookAt = lookAt;
        }
    }

    private static void SetPriority(VirtualCamera? camera, bool live)
    {
        if (camera is not null)
        {
            camera.Priority = live ? LivePriority : IdlePriority;
        }
    }
}
