/*
 * Draws meshes into an RGB byte array and saves such an array as a PNG. Render projects each
 * triangle for the chosen view, fills the pixels it covers and lets a depth buffer decide which
 * surface shows. SilhouetteTests reads the returned pixels directly, so the canvas scale, the
 * background value and the row order are relied on outside this class. WritePng assembles the PNG
 * container by itself, with BE and Chunk supplying its number format and block layout.
 */
using System.IO.Compression;
using System.Numerics;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Geometry;

namespace App.Tests.ContentBuilder;

/// <summary>
/// A small orthographic software rasteriser used to look at the model without a window: it
/// shades each structure in its system's colour and writes PNG files. Only for eyeballing the
/// proportions; nothing is committed.
/// </summary>
internal static class PreviewRenderer
{
    public enum View { Front, Side, Back }

    /// <summary>
    /// The canvas spans 0.9 m by 1.85 m, with x from -0.45 and y from -0.05, so at 200 pixels per
    /// metre it is 180 by 370. Whatever falls outside is clipped.
    /// </summary>
    public static (int w, int h, byte[] rgb) Render(IEnumerable<(MeshBuilder mesh, Vector3 colour)> items, View view, float pixelsPerMetre = 400)
    {
        int w = (int)(0.9f * pixelsPerMetre), h = (int)(1.85f * pixelsPerMetre);
        var depth = new float[w * h];
        // Nearer points have larger depth, so starting at negative infinity lets the first surface
        // at a pixel win.
        Array.Fill(depth, float.NegativeInfinity);
        var rgb = new byte[w * h * 3];
        // SilhouetteTests takes a red value other than 40 as drawn, so change both together.
        for (int i = 0; i < rgb.Length; i++) rgb[i] = 40;
        var light = Vector3.Normalize(new Vector3(0.3f, 0.5f, 1f));
        foreach (var (mesh, colour) in items)
        {
            var normals = mesh.ComputeNormals();
            // Project: screen x to the right, y up, depth toward the viewer.
            (float sx, float sy, float d) P(Vector3 p) => view switch
            {
                View.Front => ((p.X + 0.45f) * pixelsPerMetre, (p.Y + 0.05f) * pixelsPerMetre, p.Z),
                View.Back => ((-p.X + 0.45f) * pixelsPerMetre, (p.Y + 0.05f) * pixelsPerMetre, -p.Z),
                _ => ((p.Z + 0.45f) * pixelsPerMetre, (p.Y + 0.05f) * pixelsPerMetre, p.X),
            };
            // Turns normals by the same axis mapping as positions, which keeps the light fixed
            // relative to the viewer in each view.
            Vector3 N(Vector3 n) => view switch { View.Front => n, View.Back => new Vector3(-n.X, n.Y, -n.Z), _ => new Vector3(n.Z, n.Y, n.X) };
            for (int t = 0; t < mesh.Indices.Count; t += 3)
            {
                int ia = mesh.Indices[t], ib = mesh.Indices[t + 1], ic = mesh.Indices[t + 2];
                var a = P(mesh.Positions[ia]); var b = P(mesh.Positions[ib]); var c = P(mesh.Positions[ic]);
                // Twice the signed area on screen. Its sign depends on the winding, but the
                // weights below are divided by it, so triangles facing either way are filled.
                float area = (b.sx - a.sx) * (c.sy - a.sy) - (c.sx - a.sx) * (b.sy - a.sy);
                // A triangle seen edge-on covers no pixels and would cause a division by almost
                // zero.
                if (MathF.Abs(area) < 1e-9f) continue;
                // The bounding box is clamped to the canvas, which keeps the buffer index in range
                // for geometry that sticks out.
                int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.sx, MathF.Min(b.sx, c.sx))));
                int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.sx, MathF.Max(b.sx, c.sx))));
                int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.sy, MathF.Min(b.sy, c.sy))));
                int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.sy, MathF.Max(b.sy, c.sy))));
                var na = N(normals[ia]); var nb = N(normals[ib]); var nc = N(normals[ic]);
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                    {
                        float px = x + 0.5f, py = y + 0.5f;
                        // Barycentric weights: each is the share of the area opposite its corner,
                        // and a negative one puts the pixel centre outside the triangle.
                        float w0 = ((b.sx - px) * (c.sy - py) - (c.sx - px) * (b.sy - py)) / area;
                        float w1 = ((c.sx - px) * (a.sy - py) - (a.sx - px) * (c.sy - py)) / area;
                        float w2 = 1 - w0 - w1;
                        if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                        float d = w0 * a.d + w1 * b.d + w2 * c.d;
                        // World y points up while row 0 is the top of the image, so rows are
                        // flipped.
                        int idx = (h - 1 - y) * w + x;
                        // On equal depth the surface drawn first stays.
                        if (d <= depth[idx]) continue;
                        depth[idx] = d;
                        var n = Vector3.Normalize(w0 * na + w1 * nb + w2 * nc);
                        // Faces turned away from the light keep a quarter of their colour, so they
                        // don't go black.
                        float shade = 0.25f + 0.75f * MathF.Max(0, Vector3.Dot(n, light));
                        rgb[idx * 3] = (byte)Math.Clamp(colour.X * shade * 255, 0, 255);
                        rgb[idx * 3 + 1] = (byte)Math.Clamp(colour.Y * shade * 255, 0, 255);
                        rgb[idx * 3 + 2] = (byte)Math.Clamp(colour.Z * shade * 255, 0, 255);
                    }
            }
        }
        return (w, h, rgb);
    }

    public static void WritePng(string path, int w, int h, byte[] rgb)
    {
        using var raw = new MemoryStream();
        // Each row starts with a zero byte, PNG's marker for an unfiltered row. The inner stream
        // must be closed before raw is read, because closing it flushes the last compressed data.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < h; y++) { z.WriteByte(0); z.Write(rgb, y * w * 3, w * 3); }
        using var f = File.Create(path);
        f.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        // Width, height, 8 bits per channel and colour type 2, plain RGB. The bytes left at zero
        // select the standard compression and filter methods and no interlacing.
        BE(ihdr, 0, w); BE(ihdr, 4, h); ihdr[8] = 8; ihdr[9] = 2;
        Chunk(f, "IHDR", ihdr);
        Chunk(f, "IDAT", raw.ToArray());
        Chunk(f, "IEND", Array.Empty<byte>());
    }

    /// <summary>
    /// PNG stores integers with the most significant byte first.
    /// </summary>
    private static void BE(byte[] b, int o, int v) { b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v; }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, while the checksum
    /// covers type and data, which is why those two share one buffer.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; BE(len, 0, data.Length); s.Write(len);
        var body = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(body, 0);
        data.CopyTo(body, 4);
        s.Write(body);
        // CRC-32 worked bit by bit: it starts from all ones, and the result is inverted when
        // written.
        uint crc = 0xFFFFFFFF;
        foreach (var x in body) { crc ^= x; for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1; }
        var c = new byte[4]; BE(c, 0, (int)~crc); s.Write(c);
    }

    public static Vector3 CategoryColour(string category) => category switch
    {
        Categories.Bones => new(0.89f, 0.85f, 0.76f),
        Categories.Ligaments => new(0.7f, 0.7f, 0.55f),
        Categories.Attachments => new(0.9f, 0.55f, 0.2f),
        Categories.Muscles => new(0.72f, 0.25f, 0.22f),
        Categories.Arteries => new(0.85f, 0.12f, 0.12f),
        Categories.Veins => new(0.2f, 0.3f, 0.8f),
        Categories.Nerves => new(0.95f, 0.85f, 0.3f),
        _ => new(0.8f, 0.6f, 0.5f),
    };
}
