using System.Numerics;

namespace Skyhaul.Platform.Input;

/// <summary>
/// The on-screen stick: a press that no UI element takes makes it appear under the finger, and dragging
/// away from that centre gives a direction whose strength grows to 1 at <see cref="Radius"/>. The front end
/// draws it from <see cref="IsVisible"/>, <see cref="Center"/>, <see cref="Knob"/> and <see cref="RadiusPixels"/>.
/// </summary>
public sealed class FloatingJoystick
{
    private bool _enabled = true;

    /// <summary>When off, presses no longer bring the stick up and a held stick lets go.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value)
            {
                Release();
            }
        }
    }

    /// <summary>Full-strength drag distance in reference pixels (a 1280x720 window); it scales with the window like the UI.</summary>
    public float Radius { get; set; } = 90f;

    public bool IsVisible { get; private set; }

    /// <summary>Where the press began, in window pixels.</summary>
    public Vector2 Center { get; private set; }

    /// <summary>The knob's position in window pixels: the pointer, held within the radius.</summary>
    public Vector2 Knob { get; private set; }

    /// <summary>The radius in window pixels at the present window size.</summary>
    public float RadiusPixels { get; private set; }

    /// <summary>Direction and strength, x to the right and y up the screen; its length is at most 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The pointer that holds the stick, while it is visible.</summary>
    public int PointerId { get; private set; }

    public void Release()
    {
        IsVisible = false;
        Value = Vector2.Zero;
        Knob = Center;
    }

    internal void Update(IReadOnlyList<PointerSample> pointers, List<int> takenByUi, float scale)
    {
        RadiusPixels = MathF.Max(Radius * scale, 1e-3f);
        if (IsVisible)
        {
            // Let go and pressed again since the last frame: the old press ends here, the new one may start below.
            if (LetGo(pointers))
            {
                Release();
            }
            else
            {
                Follow(pointers);
            }
        }

        if (IsVisible || !_enabled)
        {
            return;
        }

        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.Pressed && !takenByUi.Contains(p.Id) && !(p.Released && PressedAgain(pointers, i)))
            {
                IsVisible = true;
                PointerId = p.Id;
                Center = p.Position;
                Knob = p.Position;
                Value = Vector2.Zero;
                Follow(pointers);
                return;
            }
        }
    }

    private bool LetGo(IReadOnlyList<PointerSample> pointers)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == PointerId && pointers[i].Released)
            {
                return true;
            }
        }

        return false;
    }

    private static bool PressedAgain(IReadOnlyList<PointerSample> pointers, int after)
    {
        for (var i = after + 1; i < pointers.Count; i++)
        {
            if (pointers[i].Id == pointers[after].Id && pointers[i].Pressed)
            {
                return true;
            }
        }

        return false;
    }

    // The pointer's last sample of the frame: where it is now, or that it let go.
    private void Follow(IReadOnlyList<PointerSample> pointers)
    {
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (p.Id != PointerId)
            {
                continue;
            }

            if (!p.Held)
            {
                break;
            }

            var delta = p.Position - Center;
            var length = delta.Length();
            if (length > RadiusPixels)
            {
                delta *= RadiusPixels / length;
            }

            Knob = Center + delta;
            Value = new Vector2(delta.X / RadiusPixels, -delta.Y / RadiusPixels);
            return;
        }

        Release();
    }
}
