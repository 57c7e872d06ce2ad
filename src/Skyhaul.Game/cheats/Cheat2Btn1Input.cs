/*
 * Initialize captures the number type T in the two button listeners, so the component itself need
 * not be generic. Both listeners run the same path: parse the field's text, call that button's
 * action, then refresh the label.
 */
using System.Numerics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Cheats;

/// <summary>
/// A value cheat with two buttons, each handing the typed value to its own action; its current-value label is shown
/// or hidden as the template has it.
/// </summary>
public sealed class Cheat2Btn1Input : MonoBehaviour
{
    internal CheatButton _btn1 = null!;
    internal CheatButton _btn2 = null!;
    internal InputField _input = null!;
    internal Label _title = null!;
    internal Label _currentVal = null!;

    public void Initialize<T>(string title, string btn1label, string btn2label, Action<T> action1, Action<T> action2, T defaultVal,
        Func<string> getterCurrentVal)
        where T : INumberBase<T>
    {
        // Checked before any widget changes, so a null delegate leaves no half-filled row behind.
        ArgumentNullException.ThrowIfNull(action1);
        ArgumentNullException.ThrowIfNull(action2);
        ArgumentNullException.ThrowIfNull(getterCurrentVal);
        _title.Text = title;
        _btn1.SetLabel(btn1label);
        _btn2.SetLabel(btn2label);
        _btn1.ActionBtn.OnClick.AddListener(() => OnBtnClick(action1, getterCurrentVal));
        _btn2.ActionBtn.OnClick.AddListener(() => OnBtnClick(action2, getterCurrentVal));
        _input.Text = CheatValue.ToText(defaultVal);
        SetCurrentVal(getterCurrentVal);
    }

    public T GetValue<T>(string value)
        where T : INumberBase<T> => CheatValue.Parse<T>(value);

    private void OnBtnClick<T>(Action<T> action, Func<string> getterCurrentVal)
        where T : INumberBase<T>
    {
        // Parsing comes first: text such as "1x" throws here, so neither the action nor the label
        // refresh runs.
        var value = GetValue<T>(_input.Text);
        action(value);
        // Read after the action, so the label shows the state it left behind.
        SetCurrentVal(getterCurrentVal);
    }

    private void SetCurrentVal(Func<string> getterCurrentVal) => _currentVal.Text = getterCurrentVal();
}
