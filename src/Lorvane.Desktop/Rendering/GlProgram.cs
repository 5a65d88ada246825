/*
 * Builds a GPU program from two shader sources embedded in the assembly and sets its uniforms by
 * name. The constructor compiles, attaches and links both, and throws with the driver's log when
 * either step fails. The setters write to whichever program is current, so Use must come before
 * them; it returns the program so that calls can be chained.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>A linked pair of the embedded shaders. Setting a uniform that it does not use is harmless.</summary>
internal sealed unsafe class GlProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    /// <summary>
    /// Keeps -1 too, for a name without an active uniform, so the driver is asked once per name;
    /// OpenGL ignores writes to -1.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public GlProgram(GL gl, string vertexFile, string fragmentFile, params string[] defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // GLSL wants #version first, so the defines go between it and the file's text, which must
        // have no #version of its own. The #line makes errors count from the file's first line.
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n")) + "#line 1\n";
        Attach(ShaderType.VertexShader, vertexFile, header);
        Attach(ShaderType.FragmentShader, fragmentFile, header);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(_handle)}");
    }

    public GlProgram Use()
    {
        _gl.UseProgram(_handle);
        return this;
    }

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// The rows go untransposed into GLSL's columns, so matrix * vector there equals row vector *
    /// matrix here.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<Vector3> values) => _gl.Uniform3(Locate(name), MemoryMarshal.Cast<Vector3, float>(values));

    public void Set(string name, ReadOnlySpan<Vector4> values) => _gl.Uniform4(Locate(name), MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>Each of the material's properties goes to the vec4 of the same name.</summary>
    public void Set(Material material)
    {
        foreach (var property in material.Shader.Defaults.Keys)
            Set(property, material.GetVector(property));
    }

    private int Locate(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string file, string header)
    {
        using var source = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_handle, shader);
        // While attached, the shader is only marked for deletion and goes with the program.
        _gl.DeleteShader(shader);
    }
}
