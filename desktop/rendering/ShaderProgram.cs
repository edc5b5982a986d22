/*
 * Compiles a vertex and a fragment shader, links them into one program and throws with the
 * driver's log when either step fails. Uniform locations are fetched on first use and remembered,
 * which holds because the program is linked only once, in the constructor.
 */
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>A linked GLSL program with its uniform locations looked up once each.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, name, vertex);
        var fs = Compile(ShaderType.FragmentShader, name, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // Attached shaders are only marked for deletion here; GL frees them once the program that
        // holds them is deleted.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0)
            throw new InvalidOperationException($"shader {name} does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public int this[string uniform]
    {
        get
        {
            // A uniform the program lacks, or that the compiler dropped, gives -1, which is
            // remembered too; GL ignores uniform writes to -1.
            if (!locations.TryGetValue(uniform, out var at))
                locations[uniform] = at = gl.GetUniformLocation(Handle, uniform);
            return at;
        }
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string name, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException($"shader {name} ({type}) does not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }
}
