using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Shell;

/// <summary>Designer-bound calls made once, at the object's first frame.</summary>
public sealed class StartCalls : MonoBehaviour
{
    public UiEvent calls = new();

    protected override void Start() => calls.Invoke();
}
