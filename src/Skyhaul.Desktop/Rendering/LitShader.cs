using System.Numerics;
using Raylib_cs;
using Color = Skyhaul.Platform.Color;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// Ambient plus one directional light, so solid shapes read as 3D; the material colour tints it. A pass of many
/// meshes binds the shader once (<see cref="Begin"/>, <see cref="DrawInPass"/>, <see cref="End"/>): raylib's own
/// DrawMesh binds and unbinds it, and sets every matrix, for each mesh, which costs more than the drawing itself
/// on a software renderer.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
            // A mesh without normals gets a flat half light rather than black.
            float len = length(fragNormal);
            float diffuse = len > 0.0001 ? max(dot(fragNormal / len, lightDirection), 0.0) : 0.5;
            float light = ambient + (1.0 - ambient) * diffuse;
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;

    // Toward the light, in our world: high, a little right and behind the usual view.
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.35f, 1f, -0.55f));
    private const float Ambient = 0.42f;

    private Raylib_cs.Material _material;
    private readonly int _mvpLocation;
    private readonly int _normalLocation;
    private readonly int _colorLocation;
    private Matrix4x4 _viewProjection;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var toLight = RaylibSpace.Point(Light);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), toLight,
            ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), Ambient,
            ShaderUniformDataType.Float);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        _normalLocation = Raylib.GetShaderLocation(shader, "matNormal");
        _colorLocation = Raylib.GetShaderLocation(shader, "colDiffuse");
    }

    /// <summary>Starts a pass inside BeginMode3D: binds the shader and takes the view and projection from it.</summary>
    public void Begin()
    {
        // Whatever raylib batched so far must reach the screen before the pass draws past the batch.
        Rlgl.DrawRenderBatchActive();
        _viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(_material.Shader.Id);
    }

    /// <summary>
    /// Draws a mesh in the pass; <paramref name="model"/> is in raylib's order (see <see cref="RaylibSpace"/>).
    /// In front, its depths are squeezed into the nearest tenth of the depth range: it passes the depth test against
    /// everything else, while its own parts still hide one another.
    /// </summary>
    public void DrawInPass(Raylib_cs.Mesh mesh, Color color, Matrix4x4 model, bool inFront = false)
    {
        var tint = ToRaylib(color);
        var rgba = stackalloc float[4] { tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f };
        Rlgl.SetUniform(_colorLocation, rgba, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(_normalLocation, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        var mvp = Raymath.MatrixMultiply(model, _viewProjection);
        if (inFront)
        {
            mvp = InFront(mvp);
        }

        Rlgl.SetUniformMatrix(_mvpLocation, mvp);
        if (!Rlgl.EnableVertexArray(mesh.VaoId))
        {
            return;
        }

        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    // In raylib's order each row of the matrix makes one clip coordinate: z' = k z - (1 - k) w maps the depths
    // -1..1 onto -1..(2k - 1).
    private static Matrix4x4 InFront(Matrix4x4 mvp)
    {
        const float k = 0.1f;
        mvp.M31 = k * mvp.M31 - (1f - k) * mvp.M41;
        mvp.M32 = k * mvp.M32 - (1f - k) * mvp.M42;
        mvp.M33 = k * mvp.M33 - (1f - k) * mvp.M43;
        mvp.M34 = k * mvp.M34 - (1f - k) * mvp.M44;
        return mvp;
    }

    /// <summary>Ends a pass: unbinds what it bound, so raylib's own drawing goes on as before.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Draw(Raylib_cs.Mesh mesh, Color color, Matrix4x4 model)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        Raylib.DrawMesh(mesh, _material, model);
    }

    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public void Dispose() => Raylib.UnloadMaterial(_material);
}
