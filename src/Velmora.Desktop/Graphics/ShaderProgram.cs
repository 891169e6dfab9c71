/*
 * Builds a GLSL program from two sources under a shared header and sets its uniforms by name. The
 * constructor compiles both stages, links them and throws with the driver's log if any step fails.
 * Afterwards the caller runs Use and then the Set overloads, in that order, because glUniform
 * calls write to the program in use and not to this object's Handle. Every setter finds its place
 * through Location, which remembers the answer.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>A linked GLSL program and the places of its uniforms, looked up once each.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, string vertex, string fragment, params string[] defines)
    {
        this.gl = gl;
        // Set before compiling, because Compile puts it in its error message.
        Name = name;
        // GLSL wants the version line ahead of everything else, so the defines follow it and the
        // source comes last. A define of "BONES 2" becomes "#define BONES 2", which selects the
        // two-bone branch of the skinning code.
        var header = $"#version 330 core\n#define MAX_BONES {SkinnedMeshRenderer.MaxBones}\n"
            + string.Concat(defines.Select(define => $"#define {define}\n"));
        var vertexShader = Compile(ShaderType.VertexShader, header + vertex);
        var fragmentShader = Compile(ShaderType.FragmentShader, header + fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertexShader);
        gl.AttachShader(Handle, fragmentShader);
        gl.LinkProgram(Handle);
        // A shader still attached is only marked for deletion; GL frees it along with the program.
        gl.DeleteShader(vertexShader);
        gl.DeleteShader(fragmentShader);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
            throw new InvalidOperationException($"The {name} shader did not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public string Name { get; }

    public uint Handle { get; }

    /// <summary>The camera pass whose uniforms the program holds, so that they are set once per pass.</summary>
    public int Pass { get; set; } = -1;

    public void Use() => gl.UseProgram(Handle);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    /// <summary>
    /// Samplers are set through this overload too, the value being the texture unit.
    /// </summary>
    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Engine.Color value) => gl.Uniform4(Location(name), value.R, value.G, value.B, value.A);

    /// <summary>
    /// For uniforms declared vec3, such as uEmission; the four-part overload would not match their
    /// type, so alpha is dropped here.
    /// </summary>
    public void SetRgb(string name, Engine.Color value) => gl.Uniform3(Location(name), value.R, value.G, value.B);

    /// <summary>System.Numerics matrices are row-major with row vectors; read as column-major they are the transpose GLSL wants.</summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    /// <summary>
    /// The name gives the place of the array's first element, and the values fill it from there on.
    /// The length must not exceed what the shader declares by more than it can ignore: GL skips
    /// elements past the array's end. An empty span writes nothing.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* first = values)
            gl.UniformMatrix4(Location(name), (uint)values.Length, false, (float*)first);
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Location(name), (uint)values.Length, (float*)first);
    }

    public void Set(string name, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* first = values)
            gl.Uniform3(Location(name), (uint)values.Length, (float*)first);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private int Location(string name)
    {
        // A name the linked program does not use yields -1, which is kept like any other place; GL
        // silently ignores writes to it, so one caller can set the same uniforms on every variant.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(Handle, name);
        return location;
    }

    private uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
            throw new InvalidOperationException($"The {Name} {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }
}
