/*
 * Builds a GL program from an embedded GLSL file and sets its uniforms. The constructor expands
 * the includes, puts the defines in front, compiles the same text once per stage, links it and
 * ties each sampler to its texture slot. Failure to compile or link throws with the driver's log.
 * Setting a uniform acts on whichever program is current, so call Use before Set.
 */
using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>One variant of a file in Shaders, which holds both stages under <c>VERTEX</c> and <c>FRAGMENT</c>.</summary>
internal sealed unsafe class ShaderProgram
{
    private const string Include = "#include ";

    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> places = new(ReferenceEqualityComparer.Instance);

    public ShaderProgram(GL gl, string file, params IEnumerable<string> defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // The defines come before the file's text, so that its conditionals can see them.
        var source = string.Concat(defines.Select(name => $"#define {name}\n")) + Read(file);
        // VARYING lets both stages share one declaration: "VARYING vec2 place;" is an output here
        // and an input in the fragment stage.
        Compile(ShaderType.VertexShader, $"#define VERTEX\n#define VARYING out\n{source}");
        Compile(ShaderType.FragmentShader, $"#define FRAGMENT\n#define VARYING in\n{source}");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {file} does not link: {gl.GetProgramInfoLog(handle)}");

        Use();
        // Slot.Picture, for example, sets uPicture to that slot's number. A variant without that
        // sampler gets location -1, which GL silently ignores.
        foreach (var slot in Enum.GetValues<Slot>())
            gl.Uniform1(gl.GetUniformLocation(handle, $"u{slot}"), (int)slot);
    }

    /// <summary>The view whose camera and light this program was last told of.</summary>
    public long SeenView { get; set; }

    public ShaderProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, Vector4 value) => gl.Uniform4(Place(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Vector3 value, float w = 0) => Set(name, new Vector4(value, w));

    public void Set(string name, Color value) => Set(name, value.Vector);

    public void Set(string name, ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(Place(name), MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>
    /// Sent untransposed: GL reads the rows as columns, which turns the row-vector convention of
    /// Matrix4x4 into matrix times column vector in the shader.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Place(name), 1, false, (float*)&value);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        var lines = reader.ReadToEnd().Split('\n');
        // Included files are expanded in turn, so a file must not include itself, even indirectly.
        // The directive counts only at the very start of a line.
        return string.Join('\n', lines.Select(line => line.StartsWith(Include) ? Read(line[Include.Length..]) : line));
    }

    // Names are literals, so they are told apart by reference.
    private int Place(string name) =>
        places.TryGetValue(name, out var place) ? place : places[name] = gl.GetUniformLocation(handle, name);

    private void Compile(ShaderType stage, string source)
    {
        var shader = gl.CreateShader(stage);
        // GLSL wants the version ahead of all other code, so it is added last, in front of the
        // defines.
        gl.ShaderSource(shader, $"#version 330 core\n{source}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {stage} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion; it lives on while attached to the program.
        gl.DeleteShader(shader);
    }
}
