using Raylib_cs;
using Skyhaul.Platform.Input;

namespace Skyhaul.Desktop.Ui;

/// <summary>
/// Decides what the game hears of the primary mouse button each frame. With an ordered stream of button transitions
/// (XInput2's raw events) the stream alone says when the button went down and up, so a click whose press and release
/// fell into one poll of the window is still a click; raylib's polled state then plays no part, since it sees the same
/// clicks on another connection, perhaps a frame apart, and would double or undo them. Without a stream, raylib's
/// polled state is all there is.
/// A raw stream sees every click on the screen, so only those meant for the window count: a press while the window has
/// the focus and the pointer is over it, and that press's release wherever it happens. Losing the focus lets go of a
/// held button, as the window system would; its later release is then nobody's.
/// </summary>
internal static class MouseButtonReconciler
{
    /// <param name="raw">Where the button's changes are written, and whose held state is the button's; its mouse position must already be this frame's.</param>
    /// <param name="stream">The transitions since the last frame, oldest first; null when there is no stream.</param>
    /// <param name="focused">Whether the window has the keyboard focus.</param>
    /// <param name="pointerInside">Whether the pointer is over the window.</param>
    /// <param name="polledDown">Whether raylib's poll found the button down.</param>
    public static void Update(RawInput raw, List<ButtonTransition>? stream, bool focused, bool pointerInside, bool polledDown)
    {
        if (stream is null)
        {
            raw.MouseDown = polledDown;
            return;
        }

        for (var i = 0; i < stream.Count; i++)
        {
            var transition = stream[i];
            if (transition.Button != MouseButton.Left)
            {
                continue;
            }

            if (transition.Down && !raw.MouseDown && focused && pointerInside)
            {
                raw.MouseDown = true;
            }
            else if (!transition.Down && raw.MouseDown)
            {
                raw.MouseDown = false;
            }
        }

        if (!focused)
        {
            raw.MouseDown = false;
        }
    }
}
