/*
 * Picks the handler interface that PointerDispatch tests for and calls.
 */
namespace Skyhaul.Platform.Ui;

internal enum PointerEventKind
{
    Down,
    Up,
    Enter,
    Exit,
    Click,
}
