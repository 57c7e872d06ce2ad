using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Cheats;

/// <summary>A button with its caption: every button of the cheat rows is one of these.</summary>
public sealed class CheatButton : MonoBehaviour
{
    internal Button CButton = null!;
    internal Label Label = null!;

    /// <summary>The button the rows listen to.</summary>
    public Button ActionBtn => CButton;

    public void SetLabel(string label) => Label.Text = label;
}
