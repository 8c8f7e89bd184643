using System.Numerics;
using Color = Engine.Rendering.Color;

using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Our lit program (sun, up to four point lights, ambient, colour × texture × vertex colour, alpha) and its uniforms.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    private readonly int _lit, _ambient, _lightDir, _lightColor, _outlineWidth, _cutHeight, _pointCount, _pointPosition, _pointColor, _pointRange;
    private int _litValue = -1;
    private float _outlineValue = -1f;
    private float _cutValue = float.NaN;

    /// <param name="instanced">The variant that takes one model matrix per copy, for drawing many copies in one call.</param>
    public LitShader(bool instanced)
    {
        var vertex = ReadSource("lit.vs");
        if (instanced) vertex = vertex.Insert(vertex.IndexOf('\n') + 1, "#define INSTANCED\n");
        Program = RL.LoadShaderFromMemory(vertex, ReadSource("lit.fs"));
        if (!RL.IsShaderValid(Program))
            throw new InvalidOperationException("The lit shader did not compile; see the log above.");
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

    private static string ReadSource(string name)
    {
        using var s = typeof(LitShader).Assembly.GetManifestResourceStream("shaders/" + name)
            ?? throw new InvalidOperationException($"Shader source '{name}' is not embedded.");
        using var reader = new StreamReader(s);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        if (Program.Id != 0) RL.UnloadShader(Program);
    }
}
