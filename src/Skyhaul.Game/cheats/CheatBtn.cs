using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Cheats;

/// <summary>A row of one button; used for plain cheats and for the panel's group tabs.</summary>
public sealed class CheatBtn : MonoBehaviour
{
    internal CheatButton _btn = null!;

    public void Initialize(string label, Action? action)
    {
        _btn.SetLabel(label);
        _btn.ActionBtn.OnClick.AddListener(() => action?.Invoke());
    }
}
