using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Cameras;

/// <summary>
/// Sits on the rendering camera. Each LateUpdate it moves the enabled virtual cameras, picks the live one
/// (highest priority; a tie goes to the one enabled last) and shows it, blending from what was on screen when
/// the live camera changes.
/// </summary>
public sealed class CameraBrain : MonoBehaviour
{
    private CameraPose _blendFrom;
    // Summed in double so a blend whose frame times add up to its length ends on that frame.
    private double _blendElapsed;
    private float _blendDuration;
    private bool _hasOutput;

    /// <summary>Seconds of game time a change of live camera takes; 0 cuts.</summary>
    public float DefaultBlendTime { get; set; } = 1f;

    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => _blendDuration > 0f;

    /// <summary>How far the running blend has come, 0 to 1 in time (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? (float)(_blendElapsed / _blendDuration) : 1f;

    /// <summary>The pose shown at the last update.</summary>
    public CameraPose Output { get; private set; }

    /// <summary>Eases a blend in and out; exact at both ends.</summary>
    public static float Ease(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t * t * (3f - 2f * t);

    protected override void LateUpdate() => UpdateCameras(Time.DeltaTime);

    private void UpdateCameras(float deltaTime)
    {
        var cameras = GameObject.Host.Cameras.VirtualCameras;
        VirtualCamera? live = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var candidate = cameras[i];
            candidate.UpdateState(deltaTime);
            if (live is null || candidate.Priority > live.Priority ||
                (candidate.Priority == live.Priority && candidate.EnableStamp > live.EnableStamp))
            {
                live = candidate;
            }
        }

        if (live != ActiveCamera)
        {
            SwitchTo(live);
        }
        else if (IsBlending)
        {
            _blendElapsed += MathF.Max(0f, deltaTime);
        }

        if (live is null)
        {
            return;
        }

        var pose = live.State;
        if (IsBlending)
        {
            if (_blendElapsed >= _blendDuration)
            {
                _blendDuration = 0f;
            }
            else
            {
                pose = CameraPose.Lerp(_blendFrom, pose, Ease(BlendProgress));
            }
        }

        Show(pose);
    }

    protected override void OnDisable()
    {
        if (ActiveCamera is not null)
        {
            ActiveCamera.IsLive = false;
        }

        ActiveCamera = null;
        _blendDuration = 0f;
    }

    private void SwitchTo(VirtualCamera? live)
    {
        if (ActiveCamera is not null)
        {
            ActiveCamera.IsLive = false;
        }

        ActiveCamera = live;
        if (live is null)
        {
            _blendDuration = 0f;
            return;
        }

        live.IsLive = true;
        // Blend from what the screen shows now, so a change in the middle of a blend carries on without a jump.
        _blendFrom = Output;
        _blendElapsed = 0f;
        _blendDuration = _hasOutput && DefaultBlendTime > 0f ? DefaultBlendTime : 0f;
    }

    private void Show(CameraPose pose)
    {
        Output = pose;
        _hasOutput = true;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = pose.FieldOfView;
        }
    }
}
