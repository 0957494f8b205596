using System.Text;
using System.Text.RegularExpressions;

namespace Pandrel.Desktop;

/// <summary>A shader. Its one source is compiled twice: with <c>VERTEX</c> defined, and with <c>FRAGMENT</c>.</summary>
internal sealed unsafe partial class ShaderProgram : IDisposable
{
    private const int LogCapacity = 4096;

    private readonly uint _program = Gl.CreateProgram();
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="name">The resource path of the shader's own file.</param>
    /// <exception cref="BuiltInFileException">The shader does not compile.</exception>
    public ShaderProgram(string name, string source, params string[] defines)
    {
        var body = string.Concat(defines.Select(define => $"#define {define}\n")) + "#line 1\n" + source;
        var log = Attach(Gl.VertexShader, "VERTEX", body) + Attach(Gl.FragmentShader, "FRAGMENT", body);
        Gl.LinkProgram(_program);
        Gl.GetProgramiv(_program, Gl.LinkStatus, out var linked);
        if (linked != 0) return;

        var text = stackalloc byte[LogCapacity];
        Gl.GetProgramInfoLog(_program, LogCapacity, out var length, text);
        throw new BuiltInFileException(
            Path.Join(ShippedFolders.Assets, name + ".glsl"),
            $"it does not compile: {log}{Encoding.UTF8.GetString(text, length)}");
    }

    /// <summary>From the <c>.glsl</c> file at a resource path.</summary>
    public static ShaderProgram Load(string path, params string[] defines) => new(path, Source(path), defines);

    /// <summary>
    /// The text of a <c>.glsl</c> file, in which <c>#include "resource/path"</c> stands for another's.
    /// </summary>
    public static string Source(string path) => Include().Replace(
        Resources.RequireText(path, ".glsl"),
        include => Source(include.Groups[1].Value));

    /// <summary>A file's text, to be added to another shader's fragment stage.</summary>
    public static string FragmentSource(string path) => $"\n#ifdef FRAGMENT\n#line 1\n{Source(path)}\n#endif\n";

    /// <summary>Makes this the shader that draws, and whose uniforms are set.</summary>
    public void Use() => Gl.UseProgram(_program);

    public void Dispose() => Gl.DeleteProgram(_program);

    public void Set(string name, int value) => Gl.Uniform1i(Locate(name), value);

    public void Set(string name, float value) => Gl.Uniform1f(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2f(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => Gl.Uniform3f(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => Gl.Uniform4f(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>Sets a <c>vec3</c>: the alpha is left out.</summary>
    public void Set(string name, Colour value) => Gl.Uniform3f(Locate(name), value.R, value.G, value.B);

    /// <summary>In the shader the matrix stands on the left of what it transforms.</summary>
    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4fv(Locate(name), 1, 0, &value.M11);

    /// <summary>Sets a uniform of the value's size, if the shader declares one of that name.</summary>
    public void Set(string name, ShaderValue value)
    {
        var location = Locate(name);
        if (location < 0) return;
        var numbers = value.Numbers;
        switch (value.Size)
        {
            case 1: Gl.Uniform1f(location, numbers.M11); break;
            case 2: Gl.Uniform2f(location, numbers.M11, numbers.M12); break;
            case 3: Gl.Uniform3f(location, numbers.M11, numbers.M12, numbers.M13); break;
            case 4: Gl.Uniform4f(location, numbers.M11, numbers.M12, numbers.M13, numbers.M14); break;
            default: Gl.UniformMatrix4fv(location, 1, 0, &numbers.M11); break;
        }
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    private int Locate(string name) => _locations.TryGetValue(name, out var location)
        ? location
        : _locations[name] = Gl.GetUniformLocation(_program, name);

    /// <summary>Returns the compiler's remarks.</summary>
    private string Attach(int type, string stage, string body)
    {
        var shader = Gl.CreateShader(type);
        Gl.ShaderSource(shader, 1, [$"#version 330 core\n#define {stage}\n{body}"], null);
        Gl.CompileShader(shader);
        var text = stackalloc byte[LogCapacity];
        Gl.GetShaderInfoLog(shader, LogCapacity, out var length, text);
        Gl.AttachShader(_program, shader);
        Gl.DeleteShader(shader);
        return Encoding.UTF8.GetString(text, length);
    }
}
