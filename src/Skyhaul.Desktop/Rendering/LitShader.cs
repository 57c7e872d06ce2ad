using System.Numerics;
using Raylib_cs;
using Color = Skyhaul.Platform.Color;

namespace Skyhaul.Desktop.Rendering;

/// <summary>Ambient plus one directional light, so solid shapes read as 3D; the material colour tints it.</summary>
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
