using System.Numerics;
using Raylib_cs;

namespace Skyhaul.Desktop;

/// <summary>
/// A stand-in picture (sky, ground, two shaded turning cubes, a caption) that proves the window, the loop and the
/// screenshot work until the real scene drawing exists.
/// </summary>
public sealed class PlaceholderScene
{
    private const float TurnDegreesPerSecond = 30f;

    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.4f, 1f, 0.7f));

    // Each face: its outward normal, then its corners on a unit cube. Culling is off while the cubes draw, so the
    // winding does not matter.
    private static readonly Vector3[] Faces =
    [
        new(1, 0, 0), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f),
        new(-1, 0, 0), new(-0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f),
        new(0, 1, 0), new(-0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f),
        new(0, -1, 0), new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f),
        new(0, 0, 1), new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        new(0, 0, -1), new(-0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, -0.5f, -0.5f),
    ];

    // Null-terminated so it goes to raylib as is, without a per-frame string conversion.
    private static ReadOnlySpan<byte> Caption => "Skyhaul - desktop shell\0"u8;

    private readonly Camera3D _camera = new(
        new Vector3(7f, 5.5f, 9f), new Vector3(0f, 0.8f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);

    private float _turnDegrees;

    public void Update(float dt)
    {
        _turnDegrees = (_turnDegrees + TurnDegreesPerSecond * dt) % 360f;
    }

    public void Draw()
    {
        Raylib.ClearBackground(Color.SkyBlue);

        Raylib.BeginMode3D(_camera);
        // Just under the grid, so the lines do not flicker against it.
        Raylib.DrawPlane(new Vector3(0f, -0.01f, 0f), new Vector2(24f, 24f), new Color(96, 168, 88, 255));
        Raylib.DrawGrid(24, 1f);
        Rlgl.DisableBackfaceCulling();
        DrawShadedCube(new Vector3(-1.6f, 1f, 0f), 2f, _turnDegrees, Color.Orange);
        DrawShadedCube(new Vector3(1.8f, 0.75f, 1.2f), 1.5f, -_turnDegrees * 1.5f, Color.Purple);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();

        DrawCaption();
    }

    private static void DrawShadedCube(Vector3 centre, float size, float yawDegrees, Color colour)
    {
        Matrix4x4 turn = Matrix4x4.CreateRotationY(yawDegrees * (MathF.PI / 180f));
        for (int f = 0; f < Faces.Length; f += 5)
        {
            Vector3 normal = Vector3.TransformNormal(Faces[f], turn);
            // Ambient plus Lambert, so the three visible faces read as three shades of one lit cube.
            float light = 0.45f + 0.55f * MathF.Max(0f, Vector3.Dot(normal, LightDirection));
            Color shade = Raylib.ColorBrightness(colour, light - 1f);

            Vector3 a = centre + Vector3.Transform(Faces[f + 1] * size, turn);
            Vector3 b = centre + Vector3.Transform(Faces[f + 2] * size, turn);
            Vector3 c = centre + Vector3.Transform(Faces[f + 3] * size, turn);
            Vector3 d = centre + Vector3.Transform(Faces[f + 4] * size, turn);
            Raylib.DrawTriangle3D(a, b, c, shade);
            Raylib.DrawTriangle3D(a, c, d, shade);
        }
    }

    private static unsafe void DrawCaption()
    {
        fixed (byte* text = Caption)
        {
            Raylib.DrawText((sbyte*)text, 20, 20, 24, Color.DarkGray);
        }
    }
}
