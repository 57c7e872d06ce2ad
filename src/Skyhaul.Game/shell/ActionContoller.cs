using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>A placeholder component of the UI content; its steps are empty.</summary>
public sealed class ActionContoller : MonoBehaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
