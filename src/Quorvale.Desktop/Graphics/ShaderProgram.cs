/*
 * Builds an OpenGL program from a vertex and a fragment source, and throws a DisplayException with
 * the driver's log if either fails to compile or the two fail to link. Callers then call Use
 * before the Set methods, which look up a uniform's location by name and write to it.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A linked GLSL 3.30 program. Uniforms are set by name while it is in use.</summary>
public sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Locations are fixed once the program is linked, so each name is asked for once. A name that
    /// the program lacks is kept too, as -1, which OpenGL silently ignores when it is set.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    /// <summary>Compiles two sources, which leave out their version line.</summary>
    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new DisplayException($"The graphics driver cannot link a shader: {gl.GetProgramInfoLog(handle)}");
        }
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// The location comes from this program, but OpenGL writes the value to whichever program is in
    /// use. Without Use first, the value could land in another program.
    /// </summary>
    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    /// <summary>Sets a matrix so that GLSL's <c>matrix * v</c> equals <c>Vector4.Transform(v, value)</c>.</summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Dispose() => gl.DeleteProgram(handle);

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out int location))
        {
            locations[name] = location = gl.GetUniformLocation(handle, name);
        }

        return location;
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new DisplayException($"The graphics driver cannot compile a shader: {gl.GetShaderInfoLog(shader)}");
        }

        gl.AttachShader(handle, shader);
        // The shader is only marked for deletion while it is attached, and goes when the program
        // is deleted.
        gl.DeleteShader(shader);
    }
}
