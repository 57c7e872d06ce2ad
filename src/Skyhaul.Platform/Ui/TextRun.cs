namespace Skyhaul.Platform.Ui;

/// <summary>
/// A stretch of a label's text with one style. <see cref="Color"/> and <see cref="Size"/> are null where the
/// label's own colour and font size apply. Line breaks stay inside the text.
/// </summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size);
