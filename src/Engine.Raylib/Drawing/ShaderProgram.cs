/*
 * Builds an OpenGL program from two embedded source files and sets its uniforms by name. The
 * defines are put in front of both sources, so one pair of files can yield many programs. Call Use
 * before Set, since OpenGL writes uniforms to the program in use.
 */
namespace Trundle.Engine.Raylib.Drawing;

using Raylib_cs;
using Color = Maths.Color;

/// <summary>A shader from the Shaders folder. Its matrices multiply row vectors, as those of the engine do.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Also remembers the -1 of a name that the program lacks. OpenGL ignores writes there, so
    /// callers may set values that a variant doesn't use.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];
    private readonly uint _id;

    public ShaderProgram(string name, params IEnumerable<string> defines)
    {
        // GLSL wants the version before all else, so the files can't state their own. The define
        // LIT gives "#version 330", then "#define LIT", then the source.
        var header = string.Concat(defines.Select(define => $"#define {define}\n").Prepend("#version 330\n"));
        using var vertex = new Utf8Buffer(header + Read($"{name}.vert"));
        using var fragment = new Utf8Buffer(header + Read($"{name}.frag"));
        _id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // Rlgl may fall back to its default shader when compiling fails, so that id counts as
        // failure too.
        if (_id == 0 || _id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver rejected the shader '{name}'.");
    }

    public void Use() => Rlgl.EnableShader(_id);

    public void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Color color)
    {
        var value = color.ToVector();
        Set(name, &value, ShaderUniformDataType.Vec4);
    }

    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), value);

    public void Dispose() => Rlgl.UnloadShaderProgram(_id);

    private static string Read(string file)
    {
        // The resource name must match exactly, such as "Scene.vert"; for an unknown one the
        // stream is null and the reader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Set(string name, void* value, ShaderUniformDataType type) =>
        Rlgl.SetUniform(Locate(name), value, (int)type, 1);

    private int Locate(string name)
    {
        if (_locations.TryGetValue(name, out var location))
            return location;

        using var text = new Utf8Buffer(name);
        return _locations[name] = Rlgl.GetLocationUniform(_id, text.AsPointer());
    }
}
