using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>
/// One of the vertex shaders, linked with the pixel shader that they all share. A flat program colours each triangle as its
/// last corner is shaded, so that corners can be shared between faces that meet (see <see cref="FaceWelder"/>).
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    // A figure's program declares its pose in place of this, and works it out per corner.
    private const string InstancePose = "layout(location = 4) in mat4 pose;";

    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="figure">Poses each corner by its part of a figure (see <see cref="MeshBuffers"/>), not by its instance.</param>
    public ShaderProgram(GL gl, string vertexShader, bool flat = true, bool figure = false)
    {
        _gl = gl;
        _program = gl.CreateProgram();
        GraphicsResources.CountProgram(1);
        var shading = flat ? "#define SHADING flat\n" : "#define SHADING smooth\n";
        var instance = Source("instance.glsl");
        if (figure)
            instance = instance.Replace(InstancePose, Source("figure_pose.glsl"), StringComparison.Ordinal);
        Attach(ShaderType.VertexShader, shading + instance + Source(vertexShader) + (figure ? Source("figure.glsl") : ""));
        Attach(ShaderType.FragmentShader, shading + Source("shade.frag"));
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartException($"The graphics driver refused the shader {vertexShader}: {gl.GetProgramInfoLog(_program)}");
    }

    /// <summary>Makes this the current program. It takes of the view what it declares; OpenGL ignores the rest.</summary>
    public void Use(Viewpoint view)
    {
        var (matrix, light) = (view.ViewProjection, view.Lighting);
        _gl.UseProgram(_program);
        _gl.UniformMatrix4(Location("viewProjection"), 1, false, (float*)&matrix);
        _gl.Uniform3(Location("eye"), view.Eye);
        _gl.Uniform3(Location("sunDirection"), light.SunDirection.Normalized());
        Set("sun", light.Sun);
        Set("skyLight", light.SkyLight);
        Set("groundLight", light.GroundLight);
        Set("shadow", light.Shadow);
        Set("horizon", light.Horizon);
        Set("zenith", light.Zenith ?? light.Horizon);
        Set("hazeStart", light.Haze.Start);
        Set("hazeEnd", light.Haze.End);
        Set("groundHeight", light.ShadowHeight);
    }

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    /// <summary>For a whole-number uniform; its own name, so that a float's 1 or 0 never lands here.</summary>
    public void SetWhole(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Dispose()
    {
        _gl.DeleteProgram(_program);
        GraphicsResources.CountProgram(-1);
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name));
        return reader.ReadToEnd();
    }

    private void Set(string name, Color color) => _gl.Uniform3(Location(name), color.R, color.G, color.B);

    private int Location(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_program, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
        _gl.DeleteShader(shader);
    }
}
