using System.Numerics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Cheats;

/// <summary>
/// A value cheat: a title, a text field with a default value, one button that hands the typed value to its action,
/// and, when the row has a getter, a label with the state after the last tap.
/// </summary>
public sealed class Cheat1Btn1Input : MonoBehaviour
{
    internal CheatButton _btn1 = null!;
    internal InputField _input = null!;
    internal Label _title = null!;
    internal Label _currentVal = null!;

    public void Initialize<T>(string title, string btn1label, Action<T> action1, T defaultVal, Func<string>? getterCurrentVal)
        where T : INumberBase<T>
    {
        ArgumentNullException.ThrowIfNull(action1);
        _title.Text = title;
        _btn1.SetLabel(btn1label);
        _btn1.ActionBtn.OnClick.AddListener(() => OnBtnClick(action1, getterCurrentVal));
        _input.Text = CheatValue.ToText(defaultVal);
        SetCurrentVal(getterCurrentVal);
    }

    public T GetValue<T>(string value)
        where T : INumberBase<T> => CheatValue.Parse<T>(value);

    private void OnBtnClick<T>(Action<T> action, Func<string>? getterCurrentVal)
        where T : INumberBase<T>
    {
        var value = GetValue<T>(_input.Text);
        action(value);
        SetCurrentVal(getterCurrentVal);
    }

    private void SetCurrentVal(Func<string>? getterCurrentVal)
    {
        _currentVal.GameObject.SetActive(getterCurrentVal is not null);
        _currentVal.Text = getterCurrentVal?.Invoke() ?? string.Empty;
    }
}
