using Skyhaul.Platform.Input;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// A one-line text entry. A click focuses it; while focused, typed characters are appended and Backspace
/// removes the last one; Enter, Escape or a press elsewhere ends the edit. <see cref="TextComponent"/> shows
/// the text (without markup) and <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private Label? _textComponent;
    private Graphic? _placeholder;

    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent is not null && _textComponent.EditedBy == this)
            {
                _textComponent.EditedBy = null;
            }

            _textComponent = value;
            if (value is not null)
            {
                value.EditedBy = this;
                value.SupportRichText = false;
            }

            Show();
        }
    }

    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    /// <summary>Setting a different text tells <see cref="OnValueChanged"/>; null reads back as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (SetTextWithoutNotify(value))
            {
                OnValueChanged.Invoke(_text);
            }
        }
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Every change of the text, typed or set.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>The edit ended (focus lost); gets the final text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Sets the text without telling the listeners; true when it changed.</summary>
    public bool SetTextWithoutNotify(string? value)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (string.Equals(_text, value, StringComparison.Ordinal))
        {
            return false;
        }

        _text = value;
        Show();
        return true;
    }

    public void ActivateInputField() => GameObject.Host.Input.EventSystem.SetSelected(this);

    public void DeactivateInputField()
    {
        var events = GameObject.Host.Input.EventSystem;
        if (events.CurrentSelected == this)
        {
            events.SetSelected(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            ActivateInputField();
        }
    }

    internal override void OnSelectedInternal() => IsFocused = true;

    internal override void OnDeselectedInternal()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    internal override void ProcessKeyboard(InputSystem input)
    {
        if (!IsInteractable())
        {
            return;
        }

        foreach (var c in input.TypedCharacters)
        {
            if (!char.IsControl(c) && (CharacterLimit <= 0 || _text.Length < CharacterLimit))
            {
                Text = _text + c;
            }
        }

        // Each press counts: two quick taps between frames erase two characters.
        for (var n = input.GetKeyPressCount(Key.Backspace); n > 0 && _text.Length > 0; n--)
        {
            var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
            Text = _text[..^cut];
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
    }

    internal override void OnAwakeInternal()
    {
        Show();
        base.OnAwakeInternal();
    }

    private void Show()
    {
        if (_textComponent is not null)
        {
            _textComponent.Text = _text;
        }

        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }
}
