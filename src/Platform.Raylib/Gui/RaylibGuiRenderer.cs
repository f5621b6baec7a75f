using System.Runtime.CompilerServices;
using System.Text;
using Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform.Raylib;

/// Draws the GUI's recorded calls with raylib.
///
/// Backgrounds are 9-sliced, text is drawn glyph by glyph at the advances the engine measured,
/// clipping goes through the scissor test (set only when the clip changes, because raylib's
/// scissor does not nest), and a non-identity GUI matrix is pushed onto raylib's matrix stack.
public sealed unsafe class RaylibGuiRenderer : IGuiRenderer, IGuiTargetRenderer, IDisposable
{
    sealed class GpuImage { public RlTexture texture; public int version = -1; public bool opaque; }

    readonly Dictionary<Engine.Texture, GpuImage> images = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    RaylibFontMetrics ownFonts;
    int screenW, screenH;
    Rect? scissor;
    bool matrixPushed;
    Engine.Matrix4x4 currentMatrix = Engine.Matrix4x4.identity;
    int frame;

    /// The GPU image of a render target as the 3D backend holds it (bottom-up rows), when that
    /// backend shares it; otherwise render targets are read back and copied once per frame.
    public static Func<Engine.Texture, RlTexture?> SharedTarget;

    /// The framebuffer of a render target as the 3D backend holds it, for GUI drawn into a target.
    public static Func<RenderTexture, Raylib_cs.RenderTexture2D> SharedFramebuffer;

    // While GUI is drawn into a target: the screen pixel at the target's top-left, and the
    // screen size kept for the return.
    bool inTarget;
    Vector2 targetOrigin;
    int keptW, keptH;

    RaylibFontMetrics Fonts => World.Platform?.Fonts as RaylibFontMetrics ?? (ownFonts ??= new RaylibFontMetrics());

    public void Begin(int screenWidth, int screenHeight)
    {
        screenW = screenWidth; screenH = screenHeight;
        scissor = null; matrixPushed = false; currentMatrix = Engine.Matrix4x4.identity;
        if (++frame % 300 == 0) Sweep();
    }

    public void Draw(GuiDrawCall call)
    {
        if (call == null) return;
        try
        {
            // in a target, everything moves by the target's origin on top of the GUI matrix
            var m = inTarget ? Engine.Matrix4x4.Translate(new Vector3(-targetOrigin.x, -targetOrigin.y, 0)) * call.matrix : call.matrix;
            SetMatrix(m);
            // Text sets its clip only once a glyph would reach outside the scissor in force
            // (see DrawText). A plain quad keeps the scissor in force where that keeps the same
            // pixels of it as its own clip would, since each change of scissor ends raylib's
            // batch; everything else sets its clip first.
            bool lazyClip = call.kind == GuiDrawKind.Text && m.isIdentity;
            if (!lazyClip && m.isIdentity && PlainQuad(call)) SetClipFor(Rec(call.rect), call.clip, m);
            else if (!lazyClip) SetClip(call.clip, m);
            switch (call.kind)
            {
                case GuiDrawKind.Background: DrawBackground(call); break;
                case GuiDrawKind.Texture: DrawImage(call); break;
                case GuiDrawKind.Text: DrawText(call, lazyClip, m); break;
                case GuiDrawKind.Fill: RL.DrawRectangleRec(Rec(call.rect), Col(call.color)); break;
            }
        }
        catch (Exception e)
        {
            if (reported.Add(e.GetType().Name + call.kind)) Log.Error("GUI draw failed: " + e.Message);
        }
    }

    public void End()
    {
        EndTarget();
        SetScissor(null);
        SetMatrix(Engine.Matrix4x4.identity);
    }

    public bool BeginTarget(RenderTexture target, Vector2 screenOrigin, Engine.Color clear)
    {
        if (inTarget || !target || SharedFramebuffer == null) return false;
        var fb = SharedFramebuffer(target);
        if (fb.Id == 0) return false;
        SetScissor(null);
        SetMatrix(Engine.Matrix4x4.identity);
        RL.BeginTextureMode(fb);
        RL.ClearBackground(Col(clear));
        inTarget = true;
        targetOrigin = screenOrigin;
        keptW = screenW; keptH = screenH;
        screenW = target.width; screenH = target.height;
        return true;
    }

    public void EndTarget()
    {
        if (!inTarget) return;
        SetScissor(null);
        SetMatrix(Engine.Matrix4x4.identity);
        RL.EndTextureMode();
        inTarget = false;
        screenW = keptW; screenH = keptH;
    }

    void SetMatrix(Engine.Matrix4x4 m)
    {
        if (m == currentMatrix) return;
        Rlgl.DrawRenderBatchActive();
        if (matrixPushed) { Rlgl.PopMatrix(); matrixPushed = false; }
        currentMatrix = m;
        if (m.isIdentity) return;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(new System.Numerics.Matrix4x4(m.m00, m.m01, m.m02, m.m03, m.m10, m.m11, m.m12, m.m13, m.m20, m.m21, m.m22, m.m23, m.m30, m.m31, m.m32, m.m33));
        matrixPushed = true;
    }

    // One quad over exactly its rectangle: an image, a fill, or a background without a hole (the
    // hole's bands are cut from the clip's own scissor box).
    static bool PlainQuad(GuiDrawCall call) =>
        call.rect.width >= 0 && call.rect.height >= 0 &&
        (call.kind is GuiDrawKind.Texture or GuiDrawKind.Fill || call.kind == GuiDrawKind.Background && call.hole == null);

    void SetClipFor(Rectangle quad, Rect clip, Engine.Matrix4x4 m)
    {
        var wanted = ScissorFor(clip, m);
        if (scissor != wanted && !SamePixels(quad, scissor, wanted)) SetScissor(wanted);
    }

    // The clip is in GUI coordinates before the matrix; the scissor box is its screen bounds.
    void SetClip(Rect clip, Engine.Matrix4x4 m) => SetScissor(ScissorFor(clip, m));

    /// The scissor box of a clip; null when it covers the whole screen.
    Rect? ScissorFor(Rect clip, Engine.Matrix4x4 m)
    {
        Rect box = clip;
        if (!m.isIdentity)
        {
            var a = m.MultiplyPoint(new Vector3(clip.xMin, clip.yMin, 0));
            var b = m.MultiplyPoint(new Vector3(clip.xMax, clip.yMax, 0));
            var c = m.MultiplyPoint(new Vector3(clip.xMin, clip.yMax, 0));
            var d = m.MultiplyPoint(new Vector3(clip.xMax, clip.yMin, 0));
            box = Rect.MinMaxRect(Min4(a.x, b.x, c.x, d.x), Min4(a.y, b.y, c.y, d.y), Max4(a.x, b.x, c.x, d.x), Max4(a.y, b.y, c.y, d.y));
        }
        bool whole = box.xMin <= 0 && box.yMin <= 0 && box.xMax >= screenW && box.yMax >= screenH;
        if (whole) return null;
        int x = (int)MathF.Floor(box.xMin), y = (int)MathF.Floor(box.yMin);
        int w = (int)MathF.Ceiling(box.xMax) - x, h = (int)MathF.Ceiling(box.yMax) - y;
        return new Rect(x, y, w, h);
    }

    // Changing the scissor ends raylib's batch (one more GPU draw call), so it is set only when it differs.
    void SetScissor(Rect? r)
    {
        if (scissor == r) return;
        if (r == null)
        {
            RL.EndScissorMode();
            scissor = null;
            return;
        }
        var b = r.Value;
        // Scissor works in screen space, so it must be set without the GUI matrix applied.
        RL.BeginScissorMode((int)b.x, (int)b.y, Math.Max(0, (int)b.width), Math.Max(0, (int)b.height));
        scissor = b;
    }

    Rect Screen => new(0, 0, screenW, screenH);

    // Two scissor boxes (null: the whole screen) keep the same pixels of a quad when the quad's
    // parts within them are the same rectangle (or both empty).
    bool SamePixels(Rectangle q, Rect? a, Rect? b)
    {
        var qa = Clipped(q, a ?? Screen);
        var qb = Clipped(q, b ?? Screen);
        return qa == qb || (qa.width <= 0 || qa.height <= 0) && (qb.width <= 0 || qb.height <= 0);
    }

    static Rect Clipped(Rectangle q, Rect box) => new Rect(q.X, q.Y, q.Width, q.Height).Intersection(box);


    static float Min4(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
    static float Max4(float a, float b, float c, float d) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));

    void DrawBackground(GuiDrawCall call)
    {
        if (call.texture is RenderTexture) { DrawImage(call); return; }
        var tex = Gpu(call.texture);
        if (tex == null) return;
        var t = tex.Value;
        var b = call.border ?? new RectOffset();
        var dest = Rec(call.rect);
        bool unblended = BeginUnblended(call);
        try
        {
            if (b.left + b.right + b.top + b.bottom == 0)
            {
                RL.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, System.Numerics.Vector2.Zero, 0, Col(call.color));
                return;
            }
            DrawPatches(call, t, b, dest);
        }
        finally { if (unblended) EndUnblended(); }
    }

    void DrawPatches(GuiDrawCall call, RlTexture t, RectOffset b, Rectangle dest)
    {
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, t.Width, t.Height),
            Left = Math.Min(b.left, t.Width), Right = Math.Min(b.right, t.Width), Top = Math.Min(b.top, t.Height), Bottom = Math.Min(b.bottom, t.Height),
            Layout = NPatchLayout.NinePatch,
        };
        if (call.hole is not Rect hole || inTarget)
        {
            RL.DrawTextureNPatch(t, info, dest, System.Numerics.Vector2.Zero, 0, Col(call.color));
            return;
        }
        // With a hole the same patches are drawn up to four times, each under a scissor band of
        // the clip around the hole (above, below, left, right): the pixels of one draw, less the hole.
        var kept = scissor;
        var box = kept ?? new Rect(0, 0, screenW, screenH);
        float hx0 = MathF.Max(box.xMin, MathF.Min(box.xMax, hole.xMin)), hx1 = MathF.Max(hx0, MathF.Min(box.xMax, hole.xMax));
        float hy0 = MathF.Max(box.yMin, MathF.Min(box.yMax, hole.yMin)), hy1 = MathF.Max(hy0, MathF.Min(box.yMax, hole.yMax));
        Span<Rect> bands = stackalloc Rect[4];
        bands[0] = Rect.MinMaxRect(box.xMin, box.yMin, box.xMax, hy0);
        bands[1] = Rect.MinMaxRect(box.xMin, hy1, box.xMax, box.yMax);
        bands[2] = Rect.MinMaxRect(box.xMin, hy0, hx0, hy1);
        bands[3] = Rect.MinMaxRect(hx1, hy0, box.xMax, hy1);
        foreach (var band in bands)
        {
            if (band.width <= 0 || band.height <= 0) continue;
            SetScissor(band);
            RL.DrawTextureNPatch(t, info, dest, System.Numerics.Vector2.Zero, 0, Col(call.color));
        }
        SetScissor(kept);
    }

    void DrawImage(GuiDrawCall call)
    {
        bool bottomUp = false;
        RlTexture? tex = null;
        if (call.texture is RenderTexture && SharedTarget != null) { tex = SharedTarget(call.texture); bottomUp = tex != null; }
        tex ??= Gpu(call.texture);
        if (tex == null) return;
        var t = tex.Value;
        var uv = call.texCoords;
        var src = new Rectangle(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, uv.height * t.Height);
        // A render target's rows run bottom-up. raylib flips a source of negative height by
        // moving its top edge down by that height first, so the rectangle is given at its bottom
        // row (counted from the texture's first row) with the height negated.
        if (bottomUp) src = new Rectangle(src.X, t.Height - src.Y - src.Height, src.Width, -src.Height);
        bool unblended = call.opaque || BeginUnblended(call);
        if (call.opaque) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableColorBlend(); }
        RL.DrawTexturePro(t, src, Rec(call.rect), System.Numerics.Vector2.Zero, 0, Col(call.color));
        if (unblended) EndUnblended();
    }

    // A large image whose every pixel is opaque, drawn untinted-alpha, blends to exactly its own
    // colours, so it is drawn with blending off: the same pixels, without reading the ones below
    // (which a software rasteriser may then skip altogether where it covers them). Small images
    // keep blending, since switching it ends the batch.
    bool BeginUnblended(GuiDrawCall call)
    {
        if (call.texture == null || call.texture is RenderTexture || !images.TryGetValue(call.texture, out var g) || !g.opaque) return false;
        if (Col(call.color).A != 255 || call.rect.width * call.rect.height < LargeArea) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        return true;
    }

    static void EndUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// The least area in GUI pixels of an opaque image drawn without blending.
    public const float LargeArea = 256f * 256f;

    // Each glyph is the quad raylib's DrawTextCodepoint draws. A label's own clip usually holds
    // all of its glyphs; while a glyph lies inside both that clip and the scissor in force, the
    // scissor is left as it is, since either keeps the same pixels. A glyph inside the label's
    // clip but outside the scissor sets the group's clip (after a label that needed its own
    // clip, the next labels go back to the one the page shares); only a glyph reaching outside
    // the label's clip sets that clip, so a page of labels draws in few batches.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrawText(GuiDrawCall call, bool lazyClip, Engine.Matrix4x4 m)
    {
        if (string.IsNullOrEmpty(call.text)) return;
        Rect? wanted = lazyClip ? ScissorFor(call.clip, m) : scissor;
        bool clipSet = !lazyClip || scissor == wanted;
        Rect? outer = null;
        var fonts = Fonts;
        int size = call.fontSize > 0 ? call.fontSize : 14;
        float x = call.rect.x;
        // Glyph tops sit at the line's top; the line pitch leaves the rest below.
        int px = RaylibFontMetrics.PixelSize(size);
        float y = call.rect.y + MathF.Floor((TextLayout.LineHeightFor(size) - px) * 0.5f);
        var color = Col(call.color);
        // consecutive characters mostly share a face: its atlas is looked up once for the run
        FontFace lastFace = default;
        Raylib_cs.Font? lastAtlas = null;
        bool haveAtlas = false;
        foreach (var r in call.text.EnumerateRunes())
        {
            int cp = r.Value;
            if (cp != ' ' && cp != '\t')
            {
                var face = RaylibFontMetrics.FaceOf(call.face, cp);
                if (face != lastFace || !haveAtlas)
                {
                    lastAtlas = fonts.Atlas(face, call.fontStyle, size);
                    lastFace = face;
                    haveAtlas = true;
                }
                var atlas = lastAtlas;
                // without the font file the text still shows, in raylib's built-in face at the same places
                var font = atlas ?? RL.GetFontDefault();
                float scale = (atlas != null ? font.BaseSize : px) / (float)font.BaseSize;
                int index = RL.GetGlyphIndex(font, cp);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // raylib draws the glyph with all of its atlas padding round it. That padding is
                // blank (alpha 0, which blends as nothing) except where filtering reaches one
                // texel into it, so the glyph is drawn with a one-texel ring only: the same
                // pixels, at a fraction of the fill.
                float pad = font.GlyphPadding, ring = MathF.Min(pad, 1f);
                var dst = new Rectangle(MathF.Round(x) + glyph.OffsetX * scale - ring * scale, MathF.Round(y) + glyph.OffsetY * scale - ring * scale,
                    (rec.Width + 2f * ring) * scale, (rec.Height + 2f * ring) * scale);
                if (!clipSet && !SamePixels(dst, scissor, wanted))
                {
                    // The label's clip is needed only where the scissor in force would keep other
                    // pixels of the glyph; the group's clip, which the labels after this one mostly
                    // share, keeps the same ones for most glyphs (those at the group's edges too).
                    outer ??= ScissorFor(call.outerClip, m) ?? Screen;
                    if (SamePixels(dst, outer, wanted)) SetScissor(outer == Screen ? null : outer);
                    else
                    {
                        SetScissor(wanted);
                        clipSet = true;
                    }
                }
                var src = new Rectangle(rec.X - ring, rec.Y - ring, rec.Width + 2f * ring, rec.Height + 2f * ring);
                RL.DrawTexturePro(font.Texture, src, dst, System.Numerics.Vector2.Zero, 0f, color);
            }
            x += fonts.Advance(call.face, call.fontStyle, size, cp);
        }
    }

    // Engine images keep row 0 at the bottom; the GUI's copy is flipped once at upload so it
    // draws with ordinary (top-down) source rectangles, 9-slices included.
    RlTexture? Gpu(Engine.Texture texture)
    {
        if (texture == null) return null;
        ReadOnlySpan<Color32> src;
        int w = texture.width, h = texture.height;
        if (!images.TryGetValue(texture, out var g)) images[texture] = g = new GpuImage();
        if (texture is RenderTexture rt)
        {
            // read back once per frame: slow, but correct until the 3D backend shares its targets
            if (g.version == frame && g.texture.Id != 0) return g.texture;
            var px = World.Platform?.Graphics?.ReadPixels(rt, 0, 0, w, h);
            if (px == null || px.Length < w * h) return null;
            src = px;
            g.version = frame - 1;
        }
        else if (texture is Engine.Texture2D t2)
        {
            if (g.version == t2.version && g.texture.Id != 0) return g.texture;
            src = t2.RawPixels;
        }
        else
        {
            if (reported.Add("kind" + texture.GetType().Name)) Log.Error("GUI cannot draw a " + texture.GetType().Name + "; drawn as nothing");
            return null;
        }
        var flipped = new Color32[w * h];
        for (int y = 0; y < h; y++) src.Slice((h - 1 - y) * w, w).CopyTo(flipped.AsSpan(y * w, w));
        g.opaque = texture is not RenderTexture && AllOpaque(flipped);
        Rlgl.DrawRenderBatchActive();
        fixed (Color32* data = flipped)
        {
            if (g.texture.Id != 0 && g.texture.Width == w && g.texture.Height == h) RL.UpdateTexture(g.texture, data);
            else
            {
                if (g.texture.Id != 0) Rlgl.UnloadTexture(g.texture.Id);
                uint id = Rlgl.LoadTexture(data, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
                g.texture = new RlTexture { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        RL.SetTextureFilter(g.texture, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(g.texture, TextureWrap.Clamp);
        g.version = texture is RenderTexture ? frame : texture.version;
        return g.texture;
    }

    static bool AllOpaque(ReadOnlySpan<Color32> px)
    {
        foreach (var c in px) if (c.a != 255) return false;
        return px.Length > 0;
    }

    // Frees the copies of images that were destroyed.
    void Sweep()
    {
        foreach (var t in images.Keys.Where(k => !k).ToList())
        {
            if (images.Remove(t, out var g) && g.texture.Id != 0) Rlgl.UnloadTexture(g.texture.Id);
        }
    }

    static Rectangle Rec(Rect r) => new(r.x, r.y, r.width, r.height);

    static RlColor Col(Engine.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    public void Dispose()
    {
        foreach (var g in images.Values) if (g.texture.Id != 0) Rlgl.UnloadTexture(g.texture.Id);
        images.Clear();
        ownFonts?.Dispose();
    }
}
