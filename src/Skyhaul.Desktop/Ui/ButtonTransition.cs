using Raylib_cs;

namespace Skyhaul.Desktop.Ui;

/// <summary>A mouse button going down or up, as the window system reported it.</summary>
internal readonly record struct ButtonTransition(MouseButton Button, bool Down);
