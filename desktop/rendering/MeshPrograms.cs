using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>Which variant of the surface shader a mesh is drawn with.</summary>
internal enum SurfaceKind
{
    Unlit,
    Lit,
    Shadowed,
    Burnt,
    Flat,
    Shine,
}

/// <summary>
/// The surface shader's variants. The scene's uniforms (camera, sun, shadow map) are set on a variant the first
/// time it is used in a pass, so that a pass that never draws a burnt mesh never touches that program.
/// </summary>
internal sealed class MeshPrograms : IDisposable
{
    private readonly ShaderProgram[] programs;
    private readonly int[] setInPass;
    private int pass;

    public MeshPrograms(GL gl)
    {
        programs = new ShaderProgram[Enum.GetValues<SurfaceKind>().Length];
        for (var i = 0; i < programs.Length; i++)
        {
            var kind = (SurfaceKind)i;
            var define = kind.ToString().ToUpperInvariant();
            var fragment = "#version 330 core\n#define " + define + "\n" + ShaderSources.MeshFragment;
            programs[i] = new ShaderProgram(gl, "mesh " + kind, ShaderSources.MeshVertex, fragment);
        }
        setInPass = new int[programs.Length];
    }

    public static SurfaceKind KindOf(Material material, bool shadowed) =>
        material.Shader switch
        {
            Shaders.Unlit => SurfaceKind.Unlit,
            Shaders.Burnt => SurfaceKind.Burnt,
            Shaders.Flat => SurfaceKind.Flat,
            Shaders.Shine => SurfaceKind.Shine,
            _ => shadowed ? SurfaceKind.Shadowed : SurfaceKind.Lit,
        };

    /// <summary>Starts a pass: every variant's scene uniforms are due again.</summary>
    public void BeginPass() => pass++;

    /// <summary>Uses a variant; true when its scene uniforms are due in this pass.</summary>
    public bool Use(SurfaceKind kind, out ShaderProgram program)
    {
        program = programs[(int)kind];
        program.Use();
        if (setInPass[(int)kind] == pass)
            return false;
        setInPass[(int)kind] = pass;
        return true;
    }

    public void Dispose()
    {
        foreach (var p in programs)
            p.Dispose();
    }
}
