using Engine;
using Strovane;
using App.Tests.scene;

namespace App.Tests.gui;

/// A tiny labelled slide in a headless world with the content database and the structure manager:
/// an 8 × 4 picture and its mask with two structures, each a body in its ID colour and an outline
/// in red + 1. The rib's colour is (40, 12, 200); the muscle's green and blue are 255, the top byte.
///
///   top     A A a . . m M M        A, a: rib body and outline
///           A A a . . m M M        M, m: muscle body and outline
///           a a a . . m m m        .   : black, no structure
///   bottom  . . . . . . . m
sealed class SlideFixture
{
    public const int W = 8, H = 4;
    public static readonly Color32 RibBody = new(40, 12, 200, 255), RibEdge = new(41, 12, 200, 255);
    public static readonly Color32 MuscleBody = new(8, 255, 255, 255), MuscleEdge = new(9, 255, 255, 255);
    public static readonly Color32 None = new(0, 0, 0, 255);
    public const string RibCode = "0671926272", MuscleCode = "0150994688";
    public const string RibName = "First rib", MuscleName = "Pectoralis major";

    static readonly string[] Rows = { "AAa..mMM", "AAa..mMM", "aaa..mmm", ".......m" };

    public static readonly string Xml =
        "<slideData english=\"Tiny thorax\"><structures>"
        + $"<structure rgb=\"{RibCode}\" english=\"{RibName}\" model=\"Rib_1_L\"/>"
        + $"<structure rgb=\"{MuscleCode}\" english=\"{MuscleName}\" model=\"Pectoralis_L\"/>"
        + "</structures></slideData>";

    public readonly StructureWorld world;
    public readonly urlLabelledImage viewer;
    public readonly Texture2D picture, mask;
    public readonly GUIStyle labelStyle = new() { name = "MpBarTop" };

    public SlideFixture(bool load = true)
    {
        world = new StructureWorld(
            ("Rib_1_L", RibName, "Bones", 40, 12, 200),
            ("Pectoralis_L", MuscleName, "Muscles", 8, 255, 255));
        Globals.language = new languageType("US ENGLISH", "", supportedLanguages.english, 0);
        picture = Picture();
        mask = Mask();
        viewer = new urlLabelledImage(null, null, null, null);
        if (load) viewer.loadNewImage(labelStyle, picture, mask, Xml);
    }

    /// Row 0 at the bottom, as textures keep pixels; (x, yFromTop) as drawn.
    public static int Index(int x, int yFromTop) => (H - 1 - yFromTop) * W + x;

    public static Color32 PlainPixel(int i) => new((byte)(i * 8), 100, 50, 255);

    public static Texture2D Picture(int w = W, int h = H)
    {
        var t = new Texture2D(w, h, TextureFormat.RGBA32, false);
        var px = new Color32[w * h];
        for (int i = 0; i < px.Length; i++) px[i] = PlainPixel(i % 32);
        t.SetPixels32(px);
        t.Apply(false);
        return t;
    }

    public static Color32[] MaskPixels()
    {
        var px = new Color32[W * H];
        for (int row = 0; row < H; row++)
            for (int x = 0; x < W; x++)
                px[Index(x, row)] = Rows[row][x] switch
                {
                    'A' => RibBody, 'a' => RibEdge, 'M' => MuscleBody, 'm' => MuscleEdge, _ => None,
                };
        return px;
    }

    public static Texture2D Mask()
    {
        var t = new Texture2D(W, H, TextureFormat.RGBA32, false);
        t.SetPixels32(MaskPixels());
        t.Apply(false);
        return t;
    }

    /// The mask letter at a pixel index ('A', 'a', 'M', 'm' or '.').
    public static char Kind(int i)
    {
        int x = i % W, yFromTop = H - 1 - i / W;
        return Rows[yFromTop][x];
    }

    public static Color Col(Color32 c) => new(c.r / 256f, c.g / 256f, c.b / 256f, 1f);

    /// The pixels the viewer handed to its shown texture.
    public Color32[] Shown() => viewer.shownImage.GetPixels32();

    public static Color32 Tinted(Color32 p, Color tint) => Color32.LerpUnclamped(p, tint, 0.33f);
}
