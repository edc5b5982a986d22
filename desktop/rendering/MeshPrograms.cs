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
/// The surface shader's variants, one for each kind of surface with and without a texture: most surfaces are
/// painted by their vertex colours alone, and software GL pays for a lookup into a blank texture as for any other.
/// A variant is compiled when first used. The scene's uniforms (camera, sun, shadow map) are set on a variant the
/// first time it is used in a pass, so that a pass that never draws a burnt mesh never touches that program.
/// </summary>
internal sealed class MeshPrograms(GL gl) : IDisposable
{
    private static readonly int Kinds = Enum.GetValues<SurfaceKind>().Length;

    private readonly ShaderProgram?[] programs = new ShaderProgram?[Kinds * 2];
    private readonly int[] setInPass = new int[Kinds * 2];
    private int pass;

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
    public bool Use(SurfaceKind kind, bool textured, out ShaderProgram program)
    {
        var index = (int)kind * 2 + (textured ? 1 : 0);
        program = programs[index] ??= Compile(kind, textured);
        program.Use();
        if (setInPass[index] == pass)
            return false;
        setInPass[index] = pass;
        return true;
    }

    /// <summary>Compiles one variant not yet compiled; false once all are.</summary>
    public bool CompileNext()
    {
        var index = Array.IndexOf(programs, null);
        if (index < 0)
            return false;
        programs[index] = Compile((SurfaceKind)(index / 2), index % 2 == 1);
        return true;
    }

    public void Dispose()
    {
        foreach (var p in programs)
            p?.Dispose();
    }

    private ShaderProgram Compile(SurfaceKind kind, bool textured)
    {
        var defines = "#version 330 core\n#define " + kind.ToString().ToUpperInvariant() + "\n" + (textured ? "#define TEXTURED\n" : "");
        return new ShaderProgram(
            gl,
            $"mesh {kind}{(textured ? " textured" : "")}",
            ShaderSources.MeshVertex,
            defines + ShaderSources.MeshFragment
        );
    }
}
