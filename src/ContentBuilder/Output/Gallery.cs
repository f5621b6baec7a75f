/*
 * Assembles the whole gallery document in one run of Xml, which returns it as a string. The
 * structures are first filtered and their bounding boxes measured once; Frame then turns the boxes
 * of each view's structures into a camera. The helpers append to the same Xml writer, so the order
 * of calls is the order in the document, and a shared counter numbers the views in that order.
 * Labels are matched to languages by position, which ties the label arrays to the Languages list.
 */
using System.Globalization;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Translations;
using EQuaternion = Engine.Quaternion;

namespace Strovane.ContentBuilder.Output;

/// <summary>
/// Writes the built-in gallery "Bookmarks": an authored bookmarks document with the folders
/// Systems (first the view "Clear all", then one view per content scene), Regions ("Whole body",
/// the default view) and Dissections (one view per demo slide), then groups and six cameras.
/// Every view is layered from deep to superficial: layer k shows the structures of rank k and
/// below and the next rank in x-ray, so the highest layer shows everything. Labels are child
/// elements (folders: attributes) named by language; the reader takes the one of the gallery
/// language.
/// </summary>
public static class Gallery
{
    public const string ResourcePath = "src/App/Resources/Bookmarks.xml";
    public const string DefaultView = "Whole body";
    public const string ClearAll = "Clear all";
    /// <summary>
    /// Index of the highest layer, so there are five layers, 0 to 4. It is also the largest value
    /// Rank returns; a new rank above it would need more layers.
    /// </summary>
    const int TopLayer = 4;

    /// <summary>
    /// English must stay first: label arrays leave it out, so language i reads labels[i - 1].
    /// German (1) takes entry 0 and Latin (7) entry 6.
    /// </summary>
    static readonly string[] Languages = { "english", "german", "french", "spanish", "portuguese", "chinese", "japanese", "latin" };

    /// <summary>Labels of the fixed names, by English name then language (English is the name itself).</summary>
    static readonly Dictionary<string, string[]> Labels = new()
    {
        // german, french, spanish, portuguese, chinese, japanese, latin
        ["Systems"] = new[] { "Systeme", "Systèmes", "Sistemas", "Sistemas", "系统", "系統", "Systemata" },
        ["Regions"] = new[] { "Regionen", "Régions", "Regiones", "Regiões", "区域", "部位", "Regiones" },
        ["Dissections"] = new[] { "Präparate", "Dissections", "Disecciones", "Dissecações", "解剖", "解剖", "Dissectiones" },
        [ClearAll] = new[] { "Alles ausblenden", "Tout effacer", "Borrar todo", "Limpar tudo", "全部清除", "すべてクリア", "Omnia delere" },
        [DefaultView] = new[] { "Ganzer Körper", "Corps entier", "Cuerpo entero", "Corpo inteiro", "全身", "全身", "Corpus totum" },
        ["Bones of the upper limbs"] = new[] { "Knochen der oberen Extremitäten", "Os des membres supérieurs", "Huesos de los miembros superiores", "Ossos dos membros superiores", "上肢骨", "上肢の骨", "Ossa membrorum superiorum" },
        ["Heart and brain"] = new[] { "Herz und Gehirn", "Cœur et cerveau", "Corazón y cerebro", "Coração e cérebro", "心脏和脑", "心臓と脳", "Cor et encephalon" },
        ["Skull and spine"] = new[] { "Schädel und Wirbelsäule", "Crâne et colonne", "Cráneo y columna", "Crânio e coluna", "颅骨和脊柱", "頭蓋と脊柱", "Cranium et columna" },
        ["Front"] = new[] { "Vorn", "Face", "Frente", "Frente", "前面", "前面", "Anterior" },
        ["Back"] = new[] { "Hinten", "Dos", "Atrás", "Atrás", "后面", "後面", "Posterior" },
        ["Left"] = new[] { "Links", "Gauche", "Izquierda", "Esquerda", "左侧", "左側", "Sinister" },
        ["Right"] = new[] { "Rechts", "Droite", "Derecha", "Direita", "右侧", "右側", "Dexter" },
        ["Top"] = new[] { "Oben", "Dessus", "Arriba", "Cima", "上面", "上面", "Superior" },
        ["Bottom"] = new[] { "Unten", "Dessous", "Abajo", "Baixo", "下面", "下面", "Inferior" },
    };

    /// <summary>
    /// Angles are in degrees. Each name must also be a key of Labels, since it is looked up there
    /// when the camera is written.
    /// </summary>
    static readonly (string name, float pitch, float yaw)[] Cameras =
    {
        ("Front", 0f, 0f), ("Back", 0f, 180f), ("Left", 0f, -90f), ("Right", 0f, 90f), ("Top", 90f, 0f), ("Bottom", -90f, 0f),
    };

    /// <summary>The structures a view may show: no attachment areas or landmarks.</summary>
    static bool Shown(AnatomyEntry s) => s.Tag != "Att" && s.Tag != "Reg";

    /// <summary>Depth order across the systems: skeleton, organs, vessels and nerves, deep muscles, superficial muscles.</summary>
    static int Rank(AnatomyEntry s) => s.Scene switch
    {
        SceneKind.Skeleton => 0,
        SceneKind.Organs => 1,
        SceneKind.Vessels or SceneKind.Nerves => 2,
        _ => s.Depth > 0 ? 3 : 4,
    };

    public static string Xml(IReadOnlyList<AnatomyEntry> structures, IReadOnlyList<Localiser> languages)
    {
        var bounds = new Dictionary<string, (System.Numerics.Vector3 min, System.Numerics.Vector3 max)>();
        // Only shown structures get a box, so a list passed to Frame must be drawn from the shown
        // ones or its lookup throws.
        foreach (var s in structures.Where(Shown)) bounds[s.ModelName] = s.Geometry().Bounds();
        var shown = structures.Where(Shown).ToList();
        int code = 0;
        // Each call uses up a number: "Clear all" gets "00", the first scene "01". From 100 on the
        // code grows to three digits.
        string NextCode() => (code++).ToString("D2", CultureInfo.InvariantCulture);

        var x = new Xml().Open("bookmarks", ("version", "11"));
        // The default view is referenced by name, so this must equal the name written for the view
        // under Regions.
        x.Empty("default", ("name", DefaultView), ("layer", TopLayer.ToString(CultureInfo.InvariantCulture)));

        OpenFolder(x, "Systems");
        // The view lists no objects, yet its camera frames the whole body because the shown
        // structures are passed to Frame separately.
        View(x, ClearAll, NextCode(), FixedLabels(ClearAll), Array.Empty<AnatomyEntry>(), Frame(shown, bounds, 0f), null);
        foreach (var (kind, scene) in AnatomyCatalogue.Scenes)
        {
            var inScene = shown.Where(s => s.Scene == kind).ToList();
            // Skips the first localiser as English and pairs the rest by position, so the caller
            // must pass them in the order of Languages.
            var labels = languages.Skip(1).Select(l => l.SceneName(scene)).ToArray();
            View(x, scene, NextCode(), labels, inScene, Frame(inScene, bounds, 0f), null);
        }
        x.Close();

        OpenFolder(x, "Regions");
        View(x, DefaultView, NextCode(), FixedLabels(DefaultView), shown, Frame(shown, bounds, 0f), null);
        x.Close();

        OpenFolder(x, "Dissections");
        foreach (var slide in Slides.Demo)
        {
            var inSlide = shown.Where(slide.Shows).ToList();
            var title = slide.Titles["english"];
            // Slide titles are looked up by language name, so each slide needs a title for every
            // entry of Languages.
            var labels = Languages.Skip(1).Select(l => slide.Titles[l]).ToArray();
            // Any slide view other than Front is taken from the body's left.
            float yaw = slide.View == SlideView.Front ? 0f : -90f;
            View(x, title, NextCode(), labels, inSlide, Frame(inSlide, bounds, yaw), (slide.Name, title));
        }
        x.Close();

        // FirstOrDefault lets an entry without folders fail the test instead of throwing.
        Group(x, "Bones of the upper limbs", shown.Where(s => s.Tag == "Bn" && s.Folders.FirstOrDefault() == "Upper limb"));
        Group(x, "Heart and brain", shown.Where(s => s.Category == Categories.Heart || s.Category == Categories.Brain));
        Group(x, "Skull and spine", shown.Where(s => s.ModelName == "Skull" || s.ModelName.StartsWith("Vertebra", StringComparison.Ordinal)));

        // The six cameras share this distance and target, measured from the front; only their
        // rotation differs.
        var body = Frame(shown, bounds, 0f);
        foreach (var (name, pitch, yaw) in Cameras)
        {
            x.Open("camera");
            x.Text("type", "System");
            x.Text("name", name);
            LanguageChildren(x, FixedLabels(name));
            x.Empty("camera", ("rotation", Quat(EQuaternion.Euler(pitch, yaw, 0f))), ("distance", F(body.distance)), ("target", V3(body.target)));
            x.Close();
        }
        return x.ToString();
    }

    static string[] FixedLabels(string name) => Labels[name];

    static void OpenFolder(Xml x, string name)
    {
        var attrs = new List<(string, string)> { ("name", name) };
        var labels = FixedLabels(name);
        for (int i = 1; i < Languages.Length; i++) attrs.Add((Languages[i], labels[i - 1]));
        // English goes in right after "name", giving the order name, english, german and so on.
        attrs.Insert(1, ("english", name));
        x.Open("folder", attrs.ToArray());
    }

    static void LanguageChildren(Xml x, string[] labels)
    {
        for (int i = 1; i < Languages.Length; i++) x.Text(Languages[i], labels[i - 1]);
    }

    /// <summary>The camera that frames the structures, looking from the front (yaw 0) or the body's left (yaw -90).</summary>
    static (EQuaternion rotation, float distance, System.Numerics.Vector3 target) Frame(
        IReadOnlyList<AnatomyEntry> structures, Dictionary<string, (System.Numerics.Vector3 min, System.Numerics.Vector3 max)> bounds, float yaw)
    {
        // With nothing to frame, a fixed camera is returned; without this exit the extreme
        // starting values of min and max would reach the arithmetic below.
        if (structures.Count == 0) return (EQuaternion.identity, 2.9f, new System.Numerics.Vector3(0f, 0.9f, 0f));
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var s in structures)
        {
            var (a, b) = bounds[s.ModelName];
            min = System.Numerics.Vector3.Min(min, a);
            max = System.Numerics.Vector3.Max(max, b);
        }
        var centre = (min + max) / 2f;
        var size = max - min;
        // The viewer mirrors z on import.
        var target = new System.Numerics.Vector3(centre.X, centre.Y, -centre.Z);
        // Seen from the side, the body's front-to-back depth (z) fills the picture's width. The
        // exact comparison works because callers pass the literals 0 or -90.
        float across = yaw == 0f ? size.X : size.Z;
        float extent = MathF.Max(across, size.Y);
        // A body 0.5 wide and 1.8 high gives 1.8 * 1.55 + 0.2 = 2.99. An extent of 0.1 would give
        // 0.355 and is raised to 0.6, so small structures are not viewed from too close.
        float distance = MathF.Round(MathF.Max(0.6f, extent * 1.55f + 0.2f), 2);
        return (EQuaternion.Euler(0f, yaw, 0f), distance, target);
    }

    static void View(Xml x, string name, string code, string[] labels, IReadOnlyList<AnatomyEntry> entries,
        (EQuaternion rotation, float distance, System.Numerics.Vector3 target) camera, (string name, string title)? slide)
    {
        x.Open("view", ("code", code));
        x.Text("type", "System");
        x.Text("name", name);
        LanguageChildren(x, labels);
        x.Empty("slide", ("type", slide == null ? "none" : "dissectionSlide"), ("title", slide?.title ?? ""), ("name", slide?.name ?? ""));
        x.Empty("gui", ("mode", ""), ("outline", ""));
        x.Empty("camera", ("rotation", Quat(camera.rotation)), ("distance", F(camera.distance)), ("target", V3(camera.target)));
        // Ranks count from the deepest structure in this view, so a view of muscles alone starts
        // at layer 0 rather than 3. The empty case is separate because Min throws on an empty
        // sequence.
        int lowest = entries.Count == 0 ? 0 : entries.Min(Rank);
        x.Open("objects", ("defaultLayer", TopLayer.ToString(CultureInfo.InvariantCulture)));
        // Ordinal sorting keeps the output independent of catalogue order and of the machine's
        // culture.
        foreach (var s in entries.OrderBy(e => e.ModelName, StringComparer.Ordinal))
        {
            int rank = Math.Min(TopLayer, Rank(s) - lowest);
            var attrs = new List<(string, string)> { ("name", s.ModelName) };
            // A structure switches on one layer before it turns solid. Rank 2 is off in zL0, on in
            // zL1 as x-ray, and solid from zL2; rank 0 is solid throughout.
            for (int k = 0; k <= TopLayer; k++) attrs.Add(("zL" + k, rank <= k + 1 ? "on" : "off"));
            // At most one layer is "True" per structure, and that layer is also "on" above; rank 0
            // never matches, as k + 1 is at least 1.
            for (int k = 0; k <= TopLayer; k++) attrs.Add(("zLxray" + k, rank == k + 1 ? "True" : "False"));
            x.Empty("object", attrs.ToArray());
        }
        x.Close();
        x.Close();
    }

    /// <summary>
    /// Does no filtering of its own, so the caller must pass only shown structures. Group objects
    /// carry no layers.
    /// </summary>
    static void Group(Xml x, string name, IEnumerable<AnatomyEntry> entries)
    {
        x.Open("group");
        x.Text("type", "System");
        x.Text("name", name);
        LanguageChildren(x, FixedLabels(name));
        x.Open("objects");
        foreach (var s in entries.OrderBy(e => e.ModelName, StringComparer.Ordinal)) x.Empty("object", ("name", s.ModelName), ("xray", "False"));
        x.Close();
        x.Close();
    }

    static string F(float v) => v.ToString("G7", CultureInfo.InvariantCulture);
    /// <summary>
    /// Adding 0 turns negative zero into plain zero: -0.04 rounds to -0 and is written "0.0", not
    /// "-0.0". Targets thus keep one decimal only.
    /// </summary>
    static string F1(float v) => (MathF.Round(v, 1) + 0f).ToString("F1", CultureInfo.InvariantCulture);
    static string V3(System.Numerics.Vector3 v) => "(" + F1(v.X) + ", " + F1(v.Y) + ", " + F1(v.Z) + ")";
    /// <summary>
    /// Writes the identity as "(0, 0, 0, 1 )", with a blank before the closing bracket that V3 does
    /// not have; the added zeros again remove negative zero.
    /// </summary>
    static string Quat(EQuaternion q) => "(" + F(q.x + 0f) + ", " + F(q.y + 0f) + ", " + F(q.z + 0f) + ", " + F(q.w + 0f) + " )";
}
