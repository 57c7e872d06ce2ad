using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;
using Skyhaul.Platform.Tweening;

namespace Zintar.Game;

/// <summary>
/// The game scene's camera rig: where the craft starts, how far the main camera stands back (farther while the
/// craft moves), and a few seconds' look at a marked target such as an opening gate.
/// </summary>
public sealed class CameraController : MonoBehaviour
{
    private const int MarkedMember = 1;
    private const float MarkedRadius = 15f;
    private const float MarkedWeight = 10f;
    private const float WeightFadeSeconds = 2f;
    private const int HoldMilliseconds = 3000;
    private const int FadeOutMilliseconds = 2000;

    /// <summary>The craft's start point while the stored level is below 1.</summary>
    public Transform? TutorHeroPosition;

    /// <summary>The craft's start point from level 1 on.</summary>
    public Transform? MainHeroPosition;

    /// <summary>The main virtual camera; its body is expected to be a framing body.</summary>
    internal VirtualCamera? _mainCamera;

    /// <summary>Seconds of each camera-distance tween.</summary>
    public float MoveCameraTime = 2f;

    /// <summary>The camera distance while the craft stands.</summary>
    public float NotMoving_Y = 45f;

    /// <summary>The camera distance while the craft moves.</summary>
    public float Moving_Y = 60f;

    /// <summary>The marker camera, on only while a marker is shown.</summary>
    internal VirtualCamera? _virtualCamera;

    /// <summary>What the marker camera frames: member 0 is the designer's, member 1 the marked target.</summary>
    internal TargetGroup? _targetGroup;

    internal bool isMovingState;

    public bool IsMovingState => isMovingState;

    public Vector3 GetHeroStartPosition()
    {
        var point = GameStorage.LevelIndex < 1 ? TutorHeroPosition : MainHeroPosition;
        return point?.Position ?? Transform.Position;
    }

    public void SetMoveCameraState(bool isMove)
    {
        if (isMove == isMovingState)
        {
            return;
        }

        isMovingState = isMove;
        Tweens.CompleteAll();
        var distance = isMovingState ? Moving_Y : NotMoving_Y;
        if (_mainCamera?.Body is FramingBody body)
        {
            TweenDistance(body, distance);
        }
    }

    // Apart from the state test: the tween's closure would otherwise be made at every call, also the early returns.
    private void TweenDistance(FramingBody body, float distance) =>
        Tweens.To(body, () => body.CameraDistance, value => body.CameraDistance = value, distance, MoveCameraTime);

    /// <summary>Starts the marker sequence for the target and returns at once.</summary>
    public void SetTargetMarker(Transform target) => ShowToMarker(target).Forget();

    private async Task ShowToMarker(Transform target)
    {
        if (_targetGroup is null || _virtualCamera is null || _targetGroup.Members.Count <= MarkedMember)
        {
            return;
        }

        var member = _targetGroup.Members[MarkedMember];
        member.Set(target, 0f, MarkedRadius);
        _virtualCamera.Enabled = true;
        _targetGroup.GameObject.SetActive(true);

        await Frames.EndOfFrame();

        // Each sequence has its own weight, so two shows at once each run their own fade.
        var weight = 0f;
        Tweens.To(member, () => weight, value => member.Weight = weight = value, MarkedWeight, WeightFadeSeconds);
        await Frames.Delay(HoldMilliseconds);

        weight = MarkedWeight;
        Tweens.To(member, () => weight, value => member.Weight = weight = value, 0f, WeightFadeSeconds);
        await Frames.Delay(FadeOutMilliseconds);

        _virtualCamera.Enabled = false;
        _targetGroup.GameObject.SetActive(false);
    }
}
