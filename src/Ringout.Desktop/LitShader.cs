/*
 * Compiles the lighting program, looks up its uniforms once and then changes them as drawing goes
 * on. WorldRenderer puts the shader in its material, calls SetLight before a frame's meshes and
 * SetUnlit before each piece. The light therefore holds for the whole pass, while the unlit switch
 * follows the material.
 */
using System.Numerics;
using Raylib_cs;

namespace Ringout.Desktop;

/// <summary>Lambert lighting from one directional light plus ambient light; unlit surfaces show their plain colour.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Raylib binds these attribute and matrix names, and colDiffuse below, by name, so renaming
    /// one disconnects it. The normal's zero w keeps translation out of it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 worldNormal;
        void main()
        {
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Only the normal is normalised here, so lightDirection must arrive with length 1. It points
    /// the way the light travels, hence the minus: light going (0,-1,0) on a normal of (0,1,0)
    /// gives a lambert of 1.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            float lambert = max(dot(normalize(worldNormal), -lightDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambient + lightColor * lambert);
            finalColor = vec4(mix(lit, colDiffuse.rgb, unlit), colDiffuse.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _unlit;
    /// <summary>
    /// Matches neither 0 nor 1, so the first SetUnlit uploads its value.
    /// </summary>
    private float _unlitValue = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lighting shader did not compile.");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>The light of this frame: the direction it travels in world space, its colour times intensity, the ambient colour.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        // The program keeps its uniform values between draws, so an unchanged switch needs no
        // upload. This holds only while no other code writes the uniform.
        if (value == _unlitValue) return;
        _unlitValue = value;
        Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
