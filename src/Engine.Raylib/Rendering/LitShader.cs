using System.Numerics;
using Color = Engine.Rendering.Color;

using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Our lit program (sun, up to four point lights, ambient, colour × texture × vertex colour, alpha) and its uniforms, compiled from the content folder.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    private readonly int _lit, _ambient, _lightDir, _lightColor, _outlineWidth, _cutHeight, _pointCount, _pointPosition, _pointColor, _pointRange;
    private int _litValue = -1;
    private float _outlineValue = -1f;
    private float _cutValue = float.NaN;

    public const string VertexKey = "shaders/lit.vs";
    public const string FragmentKey = "shaders/lit.fs";

    private LitShader(Raylib_cs.Shader program, bool instanced)
    {
        Program = program;
        // The instanced draw reads the per-copy matrix attribute from the model-matrix slot.
        if (instanced) Program.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Program, "instanceTransform");
        _lit = RL.GetShaderLocation(Program, "lit");
        _ambient = RL.GetShaderLocation(Program, "ambient");
        _lightDir = RL.GetShaderLocation(Program, "lightDir");
        _lightColor = RL.GetShaderLocation(Program, "lightColor");
        _outlineWidth = RL.GetShaderLocation(Program, "outlineWidth");
        _cutHeight = RL.GetShaderLocation(Program, "cutHeight");
        _pointCount = RL.GetShaderLocation(Program, "pointCount");
        _pointPosition = RL.GetShaderLocation(Program, "pointPosition");
        _pointColor = RL.GetShaderLocation(Program, "pointColor");
        _pointRange = RL.GetShaderLocation(Program, "pointRange");
    }

    public Raylib_cs.Shader Program { get; }

    /// <summary>Lights of the frame, directions and positions already in drawing space.</summary>
    public void SetLights(Color ambient, IReadOnlyList<LightData> lights)
    {
        Vector3 sunDir = -Vector3.UnitY, sunColor = Vector3.Zero;
        Span<Vector3> pos = stackalloc Vector3[MaxPointLights];
        Span<Vector3> col = stackalloc Vector3[MaxPointLights];
        Span<float> range = stackalloc float[MaxPointLights];
        var points = 0;
        var haveSun = false;
        foreach (var l in lights)
        {
            var c = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            if (l.Type == LightType.Directional && !haveSun)
            {
                haveSun = true;
                sunDir = Vector3.Normalize(DrawSpace.Direction(l.Direction));
                sunColor = c;
            }
            else if (l.Type == LightType.Point && points < MaxPointLights)
            {
                pos[points] = DrawSpace.Point(l.Position);
                col[points] = c;
                range[points] = l.Range;
                points++;
            }
        }
        var amb = new Vector3(ambient.R, ambient.G, ambient.B);
        RL.SetShaderValue(Program, _ambient, &amb, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Program, _lightDir, &sunDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Program, _lightColor, &sunColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Program, _pointCount, &points, ShaderUniformDataType.Int);
        fixed (Vector3* p = pos) RL.SetShaderValueV(Program, _pointPosition, p, ShaderUniformDataType.Vec3, MaxPointLights);
        fixed (Vector3* c = col) RL.SetShaderValueV(Program, _pointColor, c, ShaderUniformDataType.Vec3, MaxPointLights);
        fixed (float* r = range) RL.SetShaderValueV(Program, _pointRange, r, ShaderUniformDataType.Float, MaxPointLights);
    }

    /// <summary>The world height above which surfaces are not drawn; <see cref="float.MaxValue"/> for none.</summary>
    public void SetCutHeight(float height)
    {
        if (height == _cutValue) return;
        _cutValue = height;
        RL.SetShaderValue(Program, _cutHeight, &height, ShaderUniformDataType.Float);
    }

    /// <summary>Lit or flat, and how far to push the surface out (outline hulls).</summary>
    public void SetMode(bool lit, float outlineWidth)
    {
        var l = lit ? 1 : 0;
        if (l != _litValue)
        {
            _litValue = l;
            RL.SetShaderValue(Program, _lit, &l, ShaderUniformDataType.Int);
        }
        if (outlineWidth != _outlineValue)
        {
            _outlineValue = outlineWidth;
            RL.SetShaderValue(Program, _outlineWidth, &outlineWidth, ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// Compiles the program from the content folder's sources: the plain variant and the one that draws
    /// many copies at once. A source that is missing or does not compile leaves that variant (and, for a
    /// broken plain one, both) null, with one warning that names the file.
    /// </summary>
    public static (LitShader? Single, LitShader? Instanced) Load(string contentRoot)
    {
        string vertex, fragment;
        try
        {
            var content = new ContentStore(contentRoot);
            vertex = content.LoadText(VertexKey);
            fragment = content.LoadText(FragmentKey);
        }
        catch (ContentException e)
        {
            Log.Warning($"{e.Message} The scene is drawn with a plain material.");
            return (null, null);
        }
        if (Compile(vertex, fragment) is not { } single)
        {
            Log.Warning($"{Display(BrokenFile(vertex))}: the lit shader does not compile (Raylib's lines above say why); the scene is drawn with a plain material.");
            return (null, null);
        }
        var instancedVertex = vertex.Insert(vertex.IndexOf('\n') + 1, "#define INSTANCED\n");
        if (Compile(instancedVertex, fragment) is not { } instanced)
        {
            Log.Warning($"{Display(VertexKey)}: the lit shader's instanced variant does not compile (Raylib's lines above say why); copies are drawn one at a time.");
            return (new LitShader(single, instanced: false), null);
        }
        return (new LitShader(single, instanced: false), new LitShader(instanced, instanced: true));
    }

    // Raylib hands its default program back for one that fails to compile or link.
    private static Raylib_cs.Shader? Compile(string vertex, string fragment)
    {
        var program = RL.LoadShaderFromMemory(vertex, fragment);
        return program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault() ? null : program;
    }

    // The vertex stage on its own, with Raylib's default fragment stage (which reads what ours writes):
    // when it compiles, the fault is in the fragment source or in how the two meet.
    private static string BrokenFile(string vertex)
    {
        RL.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(vertex + "\0");
            Raylib_cs.Shader alone;
            fixed (byte* code = bytes) alone = RL.LoadShaderFromMemory((sbyte*)code, null);
            if (alone.Id == 0 || alone.Id == Rlgl.GetShaderIdDefault()) return VertexKey;
            RL.UnloadShader(alone);
            return FragmentKey;
        }
        finally
        {
            RL.SetTraceLogLevel(RaylibWindow.TraceLevel);
        }
    }

    private static string Display(string key) => ContentStore.FolderName + "/" + key;

    public void Dispose()
    {
        if (Program.Id != 0) RL.UnloadShader(Program);
    }
}
