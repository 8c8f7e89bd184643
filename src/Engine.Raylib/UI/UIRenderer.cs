/*
 * Turns the UI's draw items into Raylib calls, frame by frame. Draw collects the items, skips
 * those under a full cover, sets the clip for each item's masks and sends it to the image or label
 * path. Shapes are worked out in the element's own space with y up and then projected to window
 * pixels, where triangle winding is settled. An image's corner colours are read first into shared
 * fields, which decide between the one-colour path and the shaded fan. These fields and the point
 * buffers hold one image at a time, so drawing must not be nested or run in parallel.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Image = Engine.UI.Image;
using Rect = Engine.UI.Rect;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws every canvas of a <see cref="UISystem"/> in sort order: images (plain, rounded,
/// textured, filled horizontally, vertically or radially, shaded by per-corner mesh colours), labels with rich text and wrapping,
/// masks as scissor rectangles, canvas-group alpha. Add it to the host's render passes after
/// the scene; it draws with the frame's font unless it was given one.
/// </summary>
public sealed class UIRenderer : IRenderPass
{
    private readonly UISystem _ui;
    private readonly List<UIDrawItem> _items = [];
    private readonly Vector3[] _corners = new Vector3[4];
    /// <summary>
    /// Must hold steps + 1 points: a radial fill has at most 64 steps, so 65 of the 80 places are
    /// used.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[80];
    /// <summary>
    /// Holds the longest outline of DrawShaded: 65 points for a radial fill, or 4 arcs of 9 points
    /// and a closing one, 37, for a rounded rectangle.
    /// </summary>
    private readonly Vector2[] _outline = new Vector2[80];
    /// <summary>
    /// Filled by CornerColors for the image being drawn, in the order bottom-left, top-left,
    /// top-right, bottom-right that ShadeAt relies on.
    /// </summary>
    private readonly Color[] _cornerColors = new Color[4];
    /// <summary>
    /// Set by CornerColors along with the colours; stale until it has run for the current image.
    /// </summary>
    private bool _uniform;
    private RaylibFont? _font;
    /// <summary>
    /// Mirrors Raylib's scissor state, null meaning off. Change the scissor only through
    /// SetScissor, or the two drift apart and a needed change is skipped.
    /// </summary>
    private (int X, int Y, int W, int H)? _scissor;

    public UIRenderer(UISystem ui, RaylibFont? font = null)
    {
        _ui = ui;
        _font = font;
        UseFont();
    }

    // A new measurer for a new font: labels keep their lines for as long as the measurer stays the same.
    private void UseFont()
    {
        // The lambda reads Font at each measurement, and Spacing is the same function the drawing
        // uses, so measured widths follow what is drawn.
        _ui.TextMeasurer = new RaylibTextMeasurer(() => Font, Spacing);
        _ui.FontCoverage = _font is { IsSystemFont: true } ? CodepointFontCoverage.Default : CodepointFontCoverage.Ascii;
    }

    /// <summary>True when labels are drawn with a system TTF font rather than the built-in one.</summary>
    public bool HasTtfFont => _font is { IsSystemFont: true };

    public Font Font => _font?.Font ?? RL.GetFontDefault();

    /// <summary>Looks textures up by an image's sprite key; null draws the plain colour.</summary>
    /// <remarks>The run-time pictures of <see cref="SpritePictures"/> are looked at first, so their keys never reach it as missing files.</remarks>
    public Func<string, Texture2D?>? TextureResolver { get; set; }

    private readonly SpritePictureTextures _pictures = new();

    /// <summary>
    /// A texture with id 0 counts as none in both lookups, so callers need only test for null.
    /// </summary>
    private Texture2D? Texture(string? key)
    {
        if (key is null) return null;
        if (_pictures.Get(key) is { Id: > 0 } picture) return picture;
        return TextureResolver?.Invoke(key) is { Id: > 0 } tex ? tex : null;
    }

    /// <summary>Text runs drawn in the last frame.</summary>
    public int TextRunsDrawn { get; private set; }

    /// <summary>Elements drawn in the last frame.</summary>
    public int ElementsDrawn { get; private set; }

    public void Draw(RenderContext context)
    {
        // The frame's font is adopted once, and only if the constructor got none; after that a
        // different context font is ignored.
        if (_font is null && context.Font is not null)
        {
            _font = context.Font;
            UseFont();
        }
        Draw();
    }

    public void Draw()
    {
        TextRunsDrawn = 0;
        ElementsDrawn = 0;
        var height = RL.GetScreenHeight();
        _ui.CollectDrawItems(_items);
        // Graphics under an opaque cover of the whole screen cannot be seen.
        for (var i = _ui.FirstUncoveredItem(_items); i < _items.Count; i++)
        {
            var item = _items[i];
            var cam = item.Canvas.EventCamera;
            // False means the masks leave nothing visible. The scissor then stays as it was, which
            // is harmless because the next item sets its own before drawing.
            if (!ApplyMasks(item.Masks, cam, height)) continue;
            switch (item.Graphic)
            {
                // The pending test must come before DrawImage: looking the texture up reads the
                // picture's pixels, which would paint an unpainted picture on this thread. A
                // pending image matches neither case and draws nothing this frame.
                case Image img when img.Sprite is not { } key || !_pictures.IsPending(key): DrawImage(img, cam, height); break;
                case Label label: DrawLabel(label, cam, height); break;
            }
            ElementsDrawn++;
        }
        // Ends a clip left by the last item, so that later drawing is not cut and the next frame
        // starts with none.
        SetScissor(null);
    }

    /// <summary>
    /// Proportional to the size, so it scales with the text: 20 pixels give a spacing of 2 with the
    /// built-in font, and 0 with a TTF font.
    /// </summary>
    private float Spacing(float size) => HasTtfFont ? 0f : size / 10f;

    // ---- masks ----------------------------------------------------------------

    private bool ApplyMasks(IReadOnlyList<RectMask> masks, IUICamera? cam, float height)
    {
        if (masks.Count == 0) { SetScissor(null); return true; }
        // Starts unbounded and shrinks with each mask: spans of 10..100 and 50..200 across leave
        // 50..100.
        float x0 = float.MinValue, y0 = float.MinValue, x1 = float.MaxValue, y1 = float.MaxValue;
        for (var i = 0; i < masks.Count; i++)
        {
            var m = masks[i];
            var r = m.ClipRect;
            var t = m.Transform;
            // All four corners are projected because under rotation any of them may be the
            // outermost. The scissor can only be upright, so a rotated mask clips to its bounding
            // box.
            Span<Vector2> p =
            [
                UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(r.X, r.Y, 0)), cam, height),
                UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(r.XMax, r.YMax, 0)), cam, height),
                UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(r.X, r.YMax, 0)), cam, height),
                UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(r.XMax, r.Y, 0)), cam, height),
            ];
            float mx0 = float.MaxValue, my0 = float.MaxValue, mx1 = float.MinValue, my1 = float.MinValue;
            foreach (var q in p) { mx0 = MathF.Min(mx0, q.X); my0 = MathF.Min(my0, q.Y); mx1 = MathF.Max(mx1, q.X); my1 = MathF.Max(my1, q.Y); }
            x0 = MathF.Max(x0, mx0); y0 = MathF.Max(y0, my0); x1 = MathF.Min(x1, mx1); y1 = MathF.Min(y1, my1);
        }
        // Masks that do not overlap, or only touch, give an empty area.
        if (x1 <= x0 || y1 <= y0) return false;
        var sx = (int)MathF.Floor(x0);
        var sy = (int)MathF.Floor(y0);
        // Rounded outwards so that partly covered pixels stay visible: 10.4..20.2 becomes x 10 and
        // width 21 - 10 = 11.
        SetScissor((sx, sy, (int)MathF.Ceiling(x1) - sx, (int)MathF.Ceiling(y1) - sy));
        return true;
    }

    private void SetScissor((int X, int Y, int W, int H)? s)
    {
        // Neighbouring items with equal clips share one scissor, since each begin or end makes
        // Raylib flush its batch.
        if (s == _scissor) return;
        if (_scissor is not null) RL.EndScissorMode();
        _scissor = s;
        if (s is { } v) RL.BeginScissorMode(v.X, v.Y, v.W, v.H);
    }

    // ---- images ---------------------------------------------------------------

    private void DrawImage(Image img, IUICamera? cam, float height)
    {
        var rect = img.RectTransform.Rect;
        // Also keeps Shaded from dividing by a zero width or height.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var fill = img.Filled ? img.FillAmount : 1f;
        if (fill <= 0) return;
        var t = img.Transform;
        // Must run before _uniform and _cornerColors are read below.
        if (!CornerColors(img)) return;
        if (!_uniform)
        {
            DrawShaded(img, rect, fill, cam, height);
            return;
        }
        var color = _cornerColors[0];

        if (img.Filled && img.FillMethod == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(t, rect, fill, color, cam, height);
            return;
        }
        var drawn = rect;
        var uv = new Rect(0, 0, 1, 1);
        // A horizontal fill keeps the left part, a vertical one the bottom part. Texture rows
        // count from the top, so a vertical fill of 0.25 takes v from 0.75 to 1, the bottom
        // quarter of the picture.
        if (img.Filled && fill < 1f)
        {
            if (img.FillMethod == FillMethod.Horizontal) { drawn = drawn with { Width = rect.Width * fill }; uv = uv with { Width = fill }; }
            else { drawn = drawn with { Height = rect.Height * fill }; uv = new Rect(0, 1 - fill, 1, fill); }
        }

        var tl = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(drawn.X, drawn.YMax, 0)), cam, height);
        var tr = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(drawn.XMax, drawn.YMax, 0)), cam, height);
        var br = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(drawn.XMax, drawn.Y, 0)), cam, height);
        var bl = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(drawn.X, drawn.Y, 0)), cam, height);
        // Allows a hundredth of a pixel for rounding in the projection. Rectangles drawn by
        // Raylib's shape calls are upright, so turned images take the two triangles at the end.
        var axisAligned = MathF.Abs(tl.Y - tr.Y) < 0.01f && MathF.Abs(tl.X - bl.X) < 0.01f;

        if (Texture(img.Sprite) is { } tex)
        {
            // The source is in texels. The target is sized by the projected edge lengths and
            // turned about its top-left corner, hence the zero origin and the angle in degrees.
            var src = new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
            var w = Vector2.Distance(tl, tr);
            var h = Vector2.Distance(tl, bl);
            var angle = MathF.Atan2(tr.Y - tl.Y, tr.X - tl.X) * 180f / MathF.PI;
            RL.DrawTexturePro(tex, src, new Rectangle(tl.X, tl.Y, w, h), Vector2.Zero, angle, color);
            return;
        }
        if (axisAligned)
        {
            // Min and Abs keep the size positive when the transform mirrors the image and the
            // top-left corner lands to the right of or below the other.
            var r = new Rectangle(MathF.Min(tl.X, br.X), MathF.Min(tl.Y, br.Y), MathF.Abs(br.X - tl.X), MathF.Abs(br.Y - tl.Y));
            var pxPerUnit = r.Width / MathF.Max(1e-3f, drawn.Width);
            var radius = img.CornerRadius * pxPerUnit;
            // Raylib takes roundness as a share of half the shorter side: a radius of 10 on 100 by
            // 40 pixels gives 2 * 10 / 40 = 0.5.
            var shortest = MathF.Min(r.Width, r.Height);
            if (radius > 0 && shortest > 0)
                RL.DrawRectangleRounded(r, Math.Clamp(2f * radius / shortest, 0f, 1f), 8, color);
            else
                RL.DrawRectangleRec(r, color);
            return;
        }
        Triangle(tl, bl, br, color);
        Triangle(tl, br, tr, color);
    }

    /// <summary>
    /// Reads the corner colours of the image's mesh (bottom-left, top-left, top-right,
    /// bottom-right) with canvas-group alpha; false when nothing would show.
    /// </summary>
    private bool CornerColors(Image img)
    {
        var vertices = img.GetVertices();
        var group = Engine.UI.CanvasGroup.AlphaAt(img.SceneObject);
        var visible = false;
        for (var i = 0; i < 4; i++)
        {
            // A mesh with fewer than four vertices takes the image's own colour for the missing
            // corners.
            var v = i < vertices.Count ? vertices[i].Color : Rgba32.FromVector(img.Color);
            var c = new Color(v.R, v.G, v.B, (byte)Math.Clamp(MathF.Round(v.A * group), 0, 255));
            _cornerColors[i] = c;
            // Tested after rounding, so a group alpha that brings every corner down to 0 skips the
            // image.
            visible |= c.A > 0;
        }
        _uniform = true;
        for (var i = 1; i < 4; i++) _uniform &= SameColor(_cornerColors[i], _cornerColors[0]);
        return visible;
    }

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>The corner colours blended at a point of the rectangle given in 0..1 across and up.</summary>
    private Color ShadeAt(float nx, float ny)
    {
        nx = Math.Clamp(nx, 0f, 1f);
        ny = Math.Clamp(ny, 0f, 1f);
        var bl = _cornerColors[0]; var tl = _cornerColors[1]; var tr = _cornerColors[2]; var br = _cornerColors[3];
        // Blends along the bottom and top edges, then between them. Bottom 0 and 100 with top 200
        // and 200 give 50 and 200 halfway across, and 125 halfway up.
        byte Mix(byte b0, byte b1, byte t0, byte t1)
        {
            var bottom = b0 + (b1 - b0) * nx;
            var top = t0 + (t1 - t0) * nx;
            return (byte)Math.Clamp(MathF.Round(bottom + (top - bottom) * ny), 0, 255);
        }
        return new Color(Mix(bl.R, br.R, tl.R, tr.R), Mix(bl.G, br.G, tl.G, tr.G), Mix(bl.B, br.B, tl.B, tr.B), Mix(bl.A, br.A, tl.A, tr.A));
    }

    /// <summary>
    /// An image whose corners differ in colour: its outline (rounded, filled, radial or textured)
    /// as a fan of triangles, each point coloured from the corners by where it lies in the rectangle.
    /// </summary>
    private void DrawShaded(Image img, Rect rect, float fill, IUICamera? cam, float height)
    {
        var t = img.Transform;
        var texture = Texture(img.Sprite);
        Vector2 centre;
        var count = 0;
        if (img.Filled && img.FillMethod == FillMethod.Radial && fill < 1f)
        {
            centre = rect.Center;
            var half = rect.Size * 0.5f;
            // About 64 steps to a full turn, so a fill of 0.25 spans its 90 degrees in 16 steps.
            var steps = Math.Clamp((int)MathF.Ceiling(fill * 64), 2, _outline.Length - 1);
            for (var i = 0; i <= steps; i++)
            {
                var a = fill * MathF.Tau * i / steps;
                var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
                // The nearer border wins. With half sizes 50 and 20 at 45 degrees the distances
                // are about 70.7 and 28.3, so the point lies at (20, 20) on the top edge. The 1e-6
                // test avoids dividing by zero along an axis.
                var k = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                                  MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
                _outline[count++] = centre + dir * k;
            }
        }
        else
        {
            var drawn = rect;
            if (img.Filled && fill < 1f)
                drawn = img.FillMethod == FillMethod.Horizontal ? drawn with { Width = rect.Width * fill } : drawn with { Height = rect.Height * fill };
            // The fan spreads from the middle of the filled part, while colours and texture are
            // still placed by the whole rectangle, so a partial fill reveals the gradient instead
            // of squeezing it.
            centre = drawn.Center;
            // Textured images are drawn square, as in the plain path.
            var radius = texture is null ? MathF.Min(img.CornerRadius, MathF.Min(drawn.Width, drawn.Height) * 0.5f) : 0f;
            if (radius <= 0)
            {
                _outline[count++] = drawn.Min;
                _outline[count++] = new Vector2(drawn.XMax, drawn.Y);
                _outline[count++] = drawn.Max;
                _outline[count++] = new Vector2(drawn.X, drawn.YMax);
            }
            else
            {
                // Four quarter arcs, counter-clockwise from the bottom-right corner.
                Span<Vector2> centres =
                [
                    new(drawn.XMax - radius, drawn.Y + radius), new(drawn.XMax - radius, drawn.YMax - radius),
                    new(drawn.X + radius, drawn.YMax - radius), new(drawn.X + radius, drawn.Y + radius),
                ];
                const int Segments = 8;
                for (var q = 0; q < 4; q++)
                    for (var i = 0; i <= Segments; i++)
                    {
                        // Quarter q runs from (q - 1) * 90 to q * 90 degrees: the first from -90
                        // to 0, from the bottom edge round to the right one.
                        var a = (q - 1 + i / (float)Segments) * MathF.PI * 0.5f;
                        _outline[count++] = centres[q] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                    }
            }
            // Repeats the first point so the fan closes. The radial outline needs none, as its two
            // ends meet the centre.
            _outline[count++] = _outline[0];
        }

        // Enough for the count - 1 triangles below. It may flush the batch, so it comes before the
        // texture is set and the triangles begin.
        Rlgl.CheckRenderBatchLimit(3 * count);
        if (texture is { } tx) Rlgl.SetTexture(tx.Id);
        Rlgl.Begin(DrawMode.Triangles);
        var c = Shaded(t, rect, centre, cam, height);
        var prev = Shaded(t, rect, _outline[0], cam, height);
        for (var i = 1; i < count; i++)
        {
            var next = Shaded(t, rect, _outline[i], cam, height);
            EmitTriangle(c, prev, next);
            prev = next;
        }
        Rlgl.End();
        // Returns to the default texture, so that plain shapes drawn next do not sample this one.
        if (texture is not null) Rlgl.SetTexture(0);
    }

    private readonly record struct ShadedPoint(Vector2 Window, Vector2 Uv, Color Color);

    private ShadedPoint Shaded(Engine.Core.Transform t, Rect rect, Vector2 local, IUICamera? cam, float height)
    {
        // Relative to the full rectangle, not the filled part; ShadeAt clamps what rounding pushes
        // past 0..1.
        var nx = (local.X - rect.X) / rect.Width;
        var ny = (local.Y - rect.Y) / rect.Height;
        var window = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(local, 0)), cam, height);
        // Textures are addressed from their top row.
        return new ShadedPoint(window, new Vector2(nx, 1f - ny), ShadeAt(nx, ny));
    }

    private static void EmitTriangle(ShadedPoint a, ShadedPoint b, ShadedPoint c)
    {
        // With y down, a positive cross product means clockwise on screen, as for (0,0), (10,0),
        // (0,10), so two points are swapped. Each point carries its own colour and texture
        // position, so the swap does not mix them up.
        var cross = (b.Window.X - a.Window.X) * (c.Window.Y - a.Window.Y) - (b.Window.Y - a.Window.Y) * (c.Window.X - a.Window.X);
        if (cross > 0) (b, c) = (c, b);
        Emit(a); Emit(b); Emit(c);
    }

    private static void Emit(ShadedPoint p)
    {
        // Colour and texture position apply to the vertex that follows, so the vertex call must
        // come last.
        Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
        Rlgl.TexCoord2f(p.Uv.X, p.Uv.Y);
        Rlgl.Vertex2f(p.Window.X, p.Window.Y);
    }

    /// <summary>A pie clockwise from the top, cut to the rectangle.</summary>
    private void DrawRadial(Engine.Core.Transform t, Rect rect, float fill, Color color, IUICamera? cam, float height)
    {
        var c = rect.Center;
        var half = rect.Size * 0.5f;
        var steps = Math.Clamp((int)MathF.Ceiling(fill * 64), 2, _fan.Length - 1);
        var centre = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(c, 0)), cam, height);
        for (var i = 0; i <= steps; i++)
        {
            var a = fill * MathF.Tau * i / steps;
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Stretch the direction until it meets the rectangle's border.
            var k = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                              MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
            var p = c + dir * k;
            // The border point is found in local space and only then projected, so the pie turns
            // and scales with the image.
            _fan[i] = UIScreenSpace.ToWindow(t.TransformPoint(new Vector3(p, 0)), cam, height);
        }
        for (var i = 0; i < steps; i++) Triangle(centre, _fan[i], _fan[i + 1], color);
    }

    /// <summary>Raylib culls one winding; put the corners in the order it draws.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Checked in window space, because the flip to y down and mirrored transforms both change
        // the winding.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) RL.DrawTriangle(a, c, b, color);
        else RL.DrawTriangle(a, b, c, color);
    }

    // ---- labels ---------------------------------------------------------------

    private void DrawLabel(Label label, IUICamera? cam, float height)
    {
        var alpha = label.EffectiveAlpha;
        if (alpha <= 0 || label.Text.Length == 0) return;
        var t = label.Transform;
        var lines = label.Layout(_ui.TextMeasurer);
        var blockHeight = 0f;
        // Indexed loops: a foreach over these read-only lists would allocate in every frame.
        for (var i = 0; i < lines.Count; i++) blockHeight += lines[i].Height;

        var o = UIScreenSpace.ToWindow(t.TransformPoint(Vector3.Zero), cam, height);
        // Projecting one unit along x gives the label's scale and angle together: a step of (2, 0)
        // means 2 pixels per unit and no turn, so size 14 is drawn at 28. One scale serves the
        // whole label.
        var ux = UIScreenSpace.ToWindow(t.TransformPoint(Vector3.UnitX), cam, height) - o;
        var pxPerUnit = ux.Length();
        var angle = MathF.Atan2(ux.Y, ux.X) * 180f / MathF.PI;
        if (pxPerUnit <= 0) return;

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = label.LineOrigin(line, blockHeight);
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                // A blank run draws nothing and is not counted; the other runs hold their own X,
                // so none of them moves.
                if (string.IsNullOrWhiteSpace(run.Text)) continue;
                // Runs of a line share its baseline band; smaller runs sit at its bottom.
                var local = new Vector3(origin.X + run.X, origin.Y - (line.Height / TextLayout.LineSpacing - run.Size), 0);
                var pos = UIScreenSpace.ToWindow(t.TransformPoint(local), cam, height);
                var size = run.Size * pxPerUnit;
                // Chosen by final pixel size, after the transform's scale; without a font object
                // the built-in one is used.
                var font = _font?.ForPixelSize(size) ?? Font;
                var color = ToColor(run.Color, run.Color.W * alpha);
                RL.DrawTextPro(font, run.Text, pos, Vector2.Zero, angle, size, Spacing(size), color);
                // Bold is a second copy shifted right by size / 24, at least one pixel: 2 pixels
                // at size 48. The run still counts once.
                if (run.Bold) RL.DrawTextPro(font, run.Text, pos + new Vector2(MathF.Max(1f, size / 24f), 0), Vector2.Zero, angle, size, Spacing(size), color);
                TextRunsDrawn++;
            }
        }
    }

    /// <summary>
    /// Takes components in 0..1, with the alpha passed in replacing c.W. Clamping before the cast
    /// keeps brighter values at 255 instead of wrapping round.
    /// </summary>
    private static Color ToColor(Vector4 c, float alpha) => new(
        (byte)Math.Clamp(MathF.Round(c.X * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.Y * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.Z * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
}
