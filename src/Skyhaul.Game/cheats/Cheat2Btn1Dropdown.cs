/*
 * Initialize fills the row and points both buttons at OnBtnClick, which reads the dropdown only
 * when tapped, so an action receives the text selected at that moment.
 */
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Cheats;

/// <summary>A choice cheat: a dropdown of texts and two buttons, each handing the selected text to its own action.</summary>
public sealed class Cheat2Btn1Dropdown : MonoBehaviour
{
    internal CheatButton _btn1 = null!;
    internal CheatButton _btn2 = null!;
    internal Dropdown _input = null!;
    internal Label _title = null!;

    public void Initialize(string title, string btn1label, string btn2label, string[] enumValues, Action<string>? action1, Action<string>? action2)
    {
        _title.Text = title;
        _btn1.SetLabel(btn1label);
        _btn2.SetLabel(btn2label);
        _btn1.ActionBtn.OnClick.AddListener(() => OnBtnClick(action1));
        _btn2.ActionBtn.OnClick.AddListener(() => OnBtnClick(action2));
        _input.AddOptions(enumValues);
    }

    private void OnBtnClick(Action<string>? action)
    {
        var options = _input.Options;
        var index = _input.Value;
        // The unsigned casts fold both bounds into one test: -1 becomes 4294967295 and fails just
        // like an index past the end, and an empty list rejects every index.
        if ((uint)index >= (uint)options.Count)
        {
            throw new InvalidOperationException(_title.Text + " has no option at index " + index + ".");
        }

        action?.Invoke(options[index].Text);
    }
}
