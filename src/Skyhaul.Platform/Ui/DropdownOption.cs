namespace Skyhaul.Platform.Ui;

/// <summary>One entry of a dropdown's list.</summary>
public sealed class DropdownOption
{
    public DropdownOption(string text) => Text = text;

    public string Text { get; set; }
}
