using System.Text;
using Raylib_cs;
using Skyhaul.Desktop.Ui;
using Skyhaul.Platform.Input;

namespace Skyhaul.Desktop.Tests;

public sealed class MouseButtonReconcilerTests
{
    // Frames are separated by "|". In a frame: F the window has the focus, I the pointer is over it, P raylib's poll
    // finds the left button down, X there is no raw stream (no XInput2); then the stream's transitions in order:
    // + and - the left button down and up, m+ m- r+ r- the middle and right buttons.
    // Expected: what the game is told in each frame, + for a press and - for a release.
    [Theory]
    [InlineData("F I + -", "+-")] // a tap: press and release in one frame
    [InlineData("F I + - + -", "+-+-")] // two clicks in one frame, in order
    [InlineData("F I + | F I | F I -", "+||-")] // a press in one frame and its release two frames on
    [InlineData("F + - | F + | F I -", "||")] // pressed outside the window: not ours, nor is the release over it
    [InlineData("F I + | F -", "+|-")] // pressed over the window and dragged off: its release still counts
    [InlineData("I + -", "")] // the window is not focused: the click is another window's
    [InlineData("F I + | I | F I -", "+|-|")] // the focus goes mid-press: let go then; the late release is nobody's
    [InlineData("F I + | F I + | F I -", "+||-")] // a second press with no release between is not a second press
    [InlineData("F I -", "")] // a release whose press we never had
    [InlineData("F I m+ r+ m- r-", "")] // the middle and right buttons are not the primary one
    [InlineData("F I P | F I P | F I", "||")] // raylib's poll alone says nothing while the stream is there
    [InlineData("F I + - P | F I P | F I", "+-||")] // raylib sees the same tap a frame late: told once
    [InlineData("F I + | F I P - | F I P", "+|-|")] // raylib still holds what the stream has let go: released once
    [InlineData("X F I P | X F I P | X F I", "+||-")] // no XInput2: raylib's poll is the button
    [InlineData("X P | X", "+|-")] // no XInput2: raylib's own rules, focused or not
    public void Tells_the_game_each_press_and_release_that_is_the_windows(string frames, string expected)
    {
        var raw = new RawInput();
        var stream = new List<ButtonTransition>();
        var told = new List<string>();
        foreach (string frame in frames.Split('|'))
        {
            string[] tokens = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            stream.Clear();
            foreach (string token in tokens)
            {
                if (Transition(token) is { } transition)
                    stream.Add(transition);
            }

            MouseButtonReconciler.Update(raw, tokens.Contains("X") ? null : stream,
                focused: tokens.Contains("F"), pointerInside: tokens.Contains("I"), polledDown: tokens.Contains("P"));

            var edges = new StringBuilder();
            foreach (MouseEdge edge in raw.MouseEdges)
                edges.Append(edge.Down ? '+' : '-');
            told.Add(edges.ToString());
            raw.ClearFrameEvents();
        }

        Assert.Equal(expected, string.Join('|', told));
    }

    private static ButtonTransition? Transition(string token) => token switch
    {
        "+" => new ButtonTransition(MouseButton.Left, Down: true),
        "-" => new ButtonTransition(MouseButton.Left, Down: false),
        "m+" => new ButtonTransition(MouseButton.Middle, Down: true),
        "m-" => new ButtonTransition(MouseButton.Middle, Down: false),
        "r+" => new ButtonTransition(MouseButton.Right, Down: true),
        "r-" => new ButtonTransition(MouseButton.Right, Down: false),
        _ => null,
    };
}
