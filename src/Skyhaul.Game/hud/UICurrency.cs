using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>One flying icon of a gain: it springs out from the start, rests, then flies into its counter and hides.</summary>
public sealed class UICurrency : MonoBehaviour
{
    private const float BurstRadius = 150f;
    private const float MoveTime = 0.5f;
    private const int RestMilliseconds = 800;

    internal Label _levelTxt = null!;

    private readonly Action _hide;

    public UICurrency()
    {
        _hide = Hide;
    }

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);

    public void SetText(string text) => _levelTxt.Text = text;

    /// <summary>Completes once the last leg has started; the arrival hides the icon.</summary>
    public async Task AnimateToPoint(Vector3 from, Vector3 to)
    {
        SetActive(true);
        Transform.Position = from;
        float a = Rand.Range(0f, MathF.Tau);
        Transform.DOMove(from + new Vector3(BurstRadius * MathF.Cos(a), BurstRadius * MathF.Sin(a), 0f), MoveTime);

        // Counted from the start of the burst, so a completed-all burst still rests until then.
        await Frames.Delay(RestMilliseconds);
        Transform.DOMove(to, MoveTime).OnComplete(_hide);
    }

    /// <summary>A point on a circle of the given radius in the screen's plane.</summary>
    public Vector3 RandOnCircle(float radius)
    {
        float a = Rand.Range(0f, MathF.Tau);
        return new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f);
    }

    private void Hide() => SetActive(false);
}
