/*
 * Turns bookmarks XML back into view, group and camera records and files them in the store. The
 * Parse methods build a detached record from an element; readScene, readGroup and readCamera then
 * clear the old record of that name and make the new one current in thisView, thisGroup or
 * thisCamera. The matching add call has to follow before the next record of that kind is read,
 * because it files whatever is current. A whole document takes this path through read, while
 * readBookmark takes one record and goes through StoreRead, so that a different record of the same
 * name survives. Structures are looked up by name in Globals.allObjects, and entries for
 * unregistered ones are dropped.
 */
using System.Text;
using Engine;

namespace Strovane;

// The bookmarks document reader. Each record is read whole before the store is touched: a
// malformed record (no objects or camera, a bad number) raises its error to the caller and leaves
// the stored record of that name as it was; records read before it stay.
public partial class bookmarks
{
    public void read(string text, Globals globals) => read(text, "", "", "", globals);

    /// A whole-store or authored document into the store. The removal texts are not used.
    public void read(string text, string removedViews, string removedGroups, string removedCameras, Globals globals)
    {
        Debug.Log("Read bookmarks xml");
        if (text == null) return;
        var root = Parse(text);
        if (root == null) return;

        var defaultElement = root.ElementQZ("default");
        string defaultName = null;
        if (defaultElement != null)
        {
            defaultName = defaultElement.AttributeQZ("name");
            // Parsed before either field is assigned, so a bad layer number leaves both the
            // current view name and the default layer as they were.
            int layer = MathParsers.intParse(defaultElement.AttributeQZ("layer"));
            _currentViewname = defaultName;
            defaultLayer = layer;
        }

        // The two layouts exclude each other: once the root has one folder, views that stand
        // directly under the root are not read.
        var folders = root.ElementsQZ("folder");
        if (folders.Length > 0)
        {
            foreach (var folder in folders)
            {
                string folderName = folder.AttributeQZ("name");
                // The translated label is the folder attribute named after the gallery language,
                // such as a lower-case language name; without translation the folder's own name
                // serves as its label.
                string label = Translated() ? folder.AttributeQZ(GalleryLanguage()) : folderName;
                foreach (var node in folder.ElementsQZ("view"))
                {
                    // The returned view is the same object as thisView, so the category, label and
                    // code set below are on the record before addScene files it.
                    var view = ReadRecordScene(node, out var name);
                    if (view == null) continue;
                    view.category = folderName;
                    view.categoryLabel = label;
                    view.viewCode = node.AttributeQZ("code");
                    addScene(name);
                }
            }
        }
        else
        {
            foreach (var node in root.ElementsQZ("view"))
                if (ReadRecordScene(node, out var name) != null) addScene(name);
        }
        // Has to wait until the views are in the store, since the default element only names one
        // of them. If no view of that name exists, defaultView keeps its value, though
        // _currentViewname has already changed.
        if (defaultName != null && viewExists(defaultName)) defaultView = views[defaultName];

        foreach (var node in root.ElementsQZ("group"))
        {
            var (type, name) = TypeAndName(node);
            // A record without a name has no key to be stored under, so it is passed over and
            // reading goes on with the next one.
            if (string.IsNullOrEmpty(name)) continue;
            Translate(node, name, groupNamesDict);
            readGroup(node, name, type);
            addGroup(name);
        }
        foreach (var node in root.ElementsQZ("camera"))
        {
            var (type, name) = TypeAndName(node);
            if (string.IsNullOrEmpty(name)) continue;
            Translate(node, name, cameraNamesDict);
            readCamera(node, name, type);
            addCamera(name);
        }
    }

    /// <summary>
    /// Makes the element's view current but does not store it; the caller calls addScene with the
    /// returned name. The result is null just for a nameless element, in which case thisView is
    /// unchanged.
    /// </summary>
    viewState ReadRecordScene(XElementQZ node, out string name)
    {
        (var type, name) = TypeAndName(node);
        if (string.IsNullOrEmpty(name)) return null;
        Translate(node, name, viewNamesDict);
        readScene(node, name, type);
        return thisView;
    }

    /// A single record (a shared view) into the store as a "User" record. A favourite of the same
    /// name is replaced only by an identical record; otherwise the record is stored under the first
    /// free "Name (2)", "Name (3)", ... and `Globals.bookmarkName` names where it went.
    public void readBookmark(string text, Globals globals)
    {
        if (text == null) return;
        var root = Parse(text);
        if (root == null) return;
        var name = Text(root.ElementQZ("name"));
        // A record without a name is ignored, leaving the store, the bookmark mode and the
        // bookmark name alone.
        if (string.IsNullOrEmpty(name)) return;

        // The root element's own name tells the kind of record; any other root changes nothing.
        // The type written in the document is not looked at, as the record always becomes "User".
        switch (root.LocalName)
        {
            case "view":
            {
                // Parsing comes before StoreRead, so an exception here is thrown while the stored
                // records and the current view are still untouched.
                var view = ParseScene(root, "User");
                // The comparison writes both records under the candidate name n, so a difference
                // in name alone never makes two records count as different.
                StoreRead(name, views, n => SameText(n, view, views[n]), stored => { thisView = view; addScene(stored); }, bookmarkModes.scene);
                break;
            }
            case "group":
            {
                var group = ParseGroup(root, "User");
                StoreRead(name, groups, n => SameText(n, group, groups[n]), stored => { thisGroup = group; addGroup(stored); }, bookmarkModes.group);
                break;
            }
            case "camera":
            {
                var camera = ParseCamera(root, "User");
                StoreRead(name, cameras, n => SameText(n, camera, cameras[n]), stored => { thisCamera = camera; addCamera(stored); }, bookmarkModes.camera);
                break;
            }
        }
    }

    /// Files a read record under a free name: clears that slot, lets `add` make it current and store it,
    /// then points `Globals.bookmarkMode`/`bookmarkName` at it.
    static void StoreRead<T>(string name, OrderedDictionary<string, T> map, Func<string, bool> identical, Action<string> add, bookmarkModes mode)
    {
        // The slot found is either free or holds a record with the same text, so the removal on
        // the next line cannot lose different content.
        var stored = FreeName(name, map, identical);
        map.Remove(stored);
        add(stored);
        Globals.bookmarkMode = mode;
        Globals.bookmarkName = stored;
    }

    /// `name` when it is free or holds an identical record, else the first free "name (k)" from 2,
    /// or the first of them that holds an identical record.
    static string FreeName<T>(string name, OrderedDictionary<string, T> map, Func<string, bool> identical)
    {
        // With "Heart" taken by a different record and "Heart (2)" free, the result is "Heart
        // (2)". If "Heart (2)" held an identical record it would be chosen as well, so reading the
        // same text again does not pile up copies. The loop ends because the map holds finitely
        // many names.
        if (!map.ContainsKey(name) || identical(name)) return name;
        for (int k = 2; ; k++)
        {
            var candidate = name + " (" + k.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
            if (!map.ContainsKey(candidate) || identical(candidate)) return candidate;
        }
    }

    // Two records are the same when they write the same single-record text.
    bool SameText(string name, viewState a, viewState b) => b != null && RecordText(w => writeScene(w, "", name, a)) == RecordText(w => writeScene(w, "", name, b));
    /// <summary>
    /// The stored record b may be null, which counts as different. The text is written with an
    /// empty type, so the records' own types play no part in the comparison.
    /// </summary>
    bool SameText(string name, groupState a, groupState b) => b != null && GroupText(name, a) == GroupText(name, b);
    bool SameText(string name, cameraState a, cameraState b) => b != null && CameraText(name, a) == CameraText(name, b);

    /// <summary>
    /// The writer is disposed before the buffer is turned into a string; otherwise text it still
    /// held back could be missing from the comparison.
    /// </summary>
    static string RecordText(Action<System.Xml.XmlWriter> write)
    {
        var sb = new StringBuilder();
        using (var writer = System.Xml.XmlWriter.Create(sb, WriterSettings())) write(writer);
        return sb.ToString();
    }

    string GroupText(string name, groupState g)
    {
        // writeGroup fetches its record from the store by name, and the group just read is not
        // stored yet. A scratch store with that one group lets the same writer be used without
        // touching the real one.
        var scratch = new bookmarks(globals);
        scratch.groups.Add(name, g);
        return RecordText(w => scratch.writeGroup(w, "", name));
    }

    string CameraText(string name, cameraState c)
    {
        // Works as GroupText does: the scratch store exists so that writeCamera can find an
        // unstored camera by name.
        var scratch = new bookmarks(globals);
        scratch.cameras.Add(name, c);
        return RecordText(w => scratch.writeCamera(w, "", name));
    }

    /// <summary>
    /// Null means the document has no root element, and both readers then return without changing
    /// anything.
    /// </summary>
    static XElementQZ Parse(string text)
    {
        var document = new XDocumentQZ();
        document.ParseQZ(text);
        return document.DocumentElement == null ? null : new XElementQZ(document.DocumentElement);
    }

    static string Text(XElementQZ element) => element == null ? "" : element.ValueQZ();

    static (string type, string name) TypeAndName(XElementQZ node) => (Text(node.ElementQZ("type")), Text(node.ElementQZ("name")));

    /// <summary>
    /// The lower-case enum name doubles as the XML name of the translated element or attribute, and
    /// English stands in when no language is set. Invariant casing keeps that name the same under
    /// every system culture.
    /// </summary>
    static string GalleryLanguage() => (Globals.language == null ? supportedLanguages.english : Globals.language.gallery).ToString().ToLowerInvariant();

    static bool Translated() => Globals.translationOn && GalleryLanguage() != "english";

    /// <summary>
    /// Records a display label for the name when the element carries one in the gallery language.
    /// Without such a child, an entry already in the table stays.
    /// </summary>
    static void Translate(XElementQZ node, string name, System.Collections.Hashtable table)
    {
        if (!Translated()) return;
        var label = node.ElementQZ(GalleryLanguage());
        if (label != null) table[name] = label.ValueQZ();
    }

    /// <summary>
    /// Gives null for an empty name, an unregistered one, or a registered object that tests false,
    /// so callers need just one check before using the structure.
    /// </summary>
    static GameObject Registered(string name) =>
        !string.IsNullOrEmpty(name) && Globals.allObjects.TryGetValue(name, out var o) && o ? o : null;

    // ---- one record element ----

    /// One view element into the current view; a view of that name leaves the store once the new
    /// record has been read whole.
    public void readScene(XElementQZ node, string name, string vtype)
    {
        // Keep this order: an exception from ParseScene must come before removeScene, or a bad
        // document would cost the user the stored view.
        var view = ParseScene(node, vtype);
        removeScene(name);
        thisView = view;
    }

    public void readGroup(XElementQZ node, string name, string vtype)
    {
        // Same order as readScene: parse, remove, then make current. The caller still has to call
        // addGroup.
        var group = ParseGroup(node, vtype);
        removeGroup(name);
        thisGroup = group;
    }

    public void readCamera(XElementQZ node, string name, string vtype)
    {
        var camera = ParseCamera(node, vtype);
        removeCamera(name);
        thisCamera = camera;
    }

    /// <summary>
    /// Fetches a child the record cannot do without. The exception names the kind, the record and
    /// the missing child, so a bad entry can be found in a long document.
    /// </summary>
    static XElementQZ Required(XElementQZ node, string child)
    {
        var element = node.ElementQZ(child);
        if (element == null) throw new FormatException("saved " + node.LocalName + " \"" + Text(node.ElementQZ("name")) + "\" has no " + child);
        return element;
    }

    static cameraSetup ReadPose(XElementQZ node)
    {
        // A camera record holds its pose in a nested element that is also called "camera", so this
        // looks for a child even when node itself is a camera.
        var camera = Required(node, "camera");
        return new cameraSetup(
            MathParsers.quatParse(camera.AttributeQZ("rotation")),
            MathParsers.floatParse(camera.AttributeQZ("distance")),
            MathParsers.vector3Parse(camera.AttributeQZ("target")));
    }

    viewState ParseScene(XElementQZ node, string vtype)
    {
        var objects = Required(node, "objects");
        var layerText = objects.AttributeQZ("defaultLayer");
        // -1 stands for "no layer given" and may still be replaced below when an entry has layer
        // data.
        int layer = string.IsNullOrEmpty(layerText) ? -1 : MathParsers.intParse(layerText);
        var list = new List<objectState>();
        foreach (var entry in objects.ElementsQZ("object"))
        {
            var structure = Registered(entry.AttributeQZ("name"));
            // A non-empty zL0 marks the layered form, with flags zL0 to zL4 and zLxray0 to
            // zLxray4. They match exact text: "on" for a layer and "True" for its x-ray, anything
            // else being off. An entry without zL0 has a single x-ray flag, which is on unless it
            // says "False".
            if (!string.IsNullOrEmpty(entry.AttributeQZ("zL0")))
            {
                // The first layered entry sets the layer to 2 if the document gave none, even when
                // its structure is not registered; a given layer other than -1 is kept.
                if (layer == -1) layer = 2;
                var layers = new bool[5];
                var xrays = new bool[5];
                for (int i = 0; i < 5; i++)
                {
                    layers[i] = entry.AttributeQZ("zL" + i) == "on";
                    xrays[i] = entry.AttributeQZ("zLxray" + i) == "True";
                }
                if (structure) list.Add(new objectState(structure, xrays, layers));
            }
            else if (structure) list.Add(new objectState(structure, entry.AttributeQZ("xray") != "False"));
        }

        var pose = ReadPose(node);

        GameObject[] selection = null;
        int[] colours = null;
        // An older form names one selected structure in a "current" element. Alone it gives a
        // selection of one with no colour array, which the writer treats as colour -1.
        var current = Registered(node.ElementQZ("current")?.AttributeQZ("name"));
        if (current) selection = new[] { current };
        var selectedElement = node.ElementQZ("selected");
        if (selectedElement != null)
        {
            // Both lists are filled from the front so that they stay parallel. With current C and
            // entries A then B, the structures grow from [C] to [A, C] to [B, A, C], the colours
            // to [b, a], and the final -1 lines up with C.
            var structures = new List<GameObject>(selection ?? Array.Empty<GameObject>());
            var colourList = new List<int>();
            foreach (var entry in selectedElement.ElementsQZ("object"))
            {
                var structure = Registered(entry.AttributeQZ("name"));
                var colourText = entry.AttributeQZ("color");
                // Parsed before the check for an unregistered structure, so a bad colour number
                // fails the record whether or not its structure exists.
                int colour = string.IsNullOrEmpty(colourText) ? -1 : MathParsers.intParse(colourText);
                if (!structure) continue;
                structures.Insert(0, structure);
                colourList.Insert(0, colour);
            }
            // The earlier one-structure form stands last, in the default colour.
            if (current) colourList.Add(-1);
            selection = structures.ToArray();
            colours = colourList.ToArray();
        }

        var view = new viewState(pose, list, selection, colours, vtype, false) { defaultLayer = layer };

        var slide = node.ElementQZ("slide");
        if (slide != null)
        {
            view.slideName = slide.AttributeQZ("name");
            view.slideTitle = slide.AttributeQZ("title");
            view.slideType = SlideType(slide.AttributeQZ("type"));
        }
        var gui = node.ElementQZ("gui");
        if (gui != null)
        {
            var outline = gui.AttributeQZ("outline");
            // Only non-empty text replaces a mode, so a missing attribute leaves the value the
            // view was built with.
            if (outline.Length > 0) view.outlineMode = outline;
            var mode = gui.AttributeQZ("mode");
            if (mode.Length > 0) view.cadaverMode = mode;
            view.setFlipFlop(FlagOff(gui.AttributeQZ("flip")), FlagOff(gui.AttributeQZ("flop")));
        }
        var noteElement = node.ElementQZ("note");
        if (noteElement != null)
            view.addNotes(noteElement.AttributeQZ("title"), noteElement.AttributeQZ("text"), MathParsers.colorParse(noteElement.AttributeQZ("color")));
        readPinsLabels(node, view);
        readMarkupLabels(node, view);
        var baseElement = node.ElementQZ("base");
        if (baseElement != null) view.baseView = baseElement.ValueQZ();
        return view;
    }

    /// One of the six slide kinds by its exact name; any other text is none.
    static mediaType SlideType(string text) => text switch
    {
        "movie" => mediaType.movie,
        "slide" => mediaType.slide,
        "dissectionSlide" => mediaType.dissectionSlide,
        "url" => mediaType.url,
        "model" => mediaType.model,
        "text" => mediaType.text,
        _ => mediaType.none,
    };

    // A view's flags are off unless written and not "False"; a group's or camera's are on unless "False".
    static bool FlagOff(string text) => text.Length > 0 && text != "False";
    /// <summary>
    /// Here a missing attribute counts as on. It is asked only when a gui element exists; without
    /// one, setFlipFlop is not called at all.
    /// </summary>
    static bool FlagOn(string text) => text != "False";

    /// <summary>
    /// Reads the single x-ray flag only and ignores layer attributes. The objects element must be
    /// there, but it may be empty, or name just unregistered structures, and then gives an empty
    /// list.
    /// </summary>
    static List<objectState> PlainObjects(XElementQZ node)
    {
        var list = new List<objectState>();
        foreach (var entry in Required(node, "objects").ElementsQZ("object"))
        {
            var structure = Registered(entry.AttributeQZ("name"));
            if (structure) list.Add(new objectState(structure, entry.AttributeQZ("xray") != "False"));
        }
        return list;
    }

    static groupState ParseGroup(XElementQZ node, string vtype)
    {
        var group = new groupState(PlainObjects(node), vtype);
        var gui = node.ElementQZ("gui");
        if (gui != null) group.setFlipFlop(FlagOn(gui.AttributeQZ("flip")), FlagOn(gui.AttributeQZ("flop")));
        return group;
    }

    static cameraState ParseCamera(XElementQZ node, string vtype)
    {
        var camera = new cameraState(ReadPose(node), vtype);
        var gui = node.ElementQZ("gui");
        if (gui != null) camera.setFlipFlop(FlagOn(gui.AttributeQZ("flip")), FlagOn(gui.AttributeQZ("flop")));
        return camera;
    }

    /// Labels and pins of registered structures, each put in front of its array.
    public void readPinsLabels(XElementQZ node, viewState view)
    {
        // A missing element leaves the view's array as it was, while an empty one sets an empty
        // array.
        var labelsElement = node.ElementQZ("scenelabels");
        if (labelsElement != null)
        {
            var list = new List<sceneLabel>();
            foreach (var entry in labelsElement.ElementsQZ("scenelabel"))
            {
                var structure = Registered(entry.AttributeQZ("linkedto"));
                // Numbers are parsed before the structure is checked, so a malformed position
                // fails the record even for a label that would be dropped. Inserting at the front
                // reverses the order: entries 1, 2, 3 become 3, 2, 1.
                var position = MathParsers.vector3Parse(entry.AttributeQZ("position"));
                var offset = MathParsers.vector2Parse(entry.AttributeQZ("offset"));
                if (structure) list.Insert(0, new sceneLabel(position, structure, entry.AttributeQZ("text"), offset));
            }
            view.sceneLabels = list.ToArray();
        }
        var pinsElement = node.ElementQZ("scenepins");
        if (pinsElement != null)
        {
            var list = new List<scenePin>();
            foreach (var entry in pinsElement.ElementsQZ("scenepin"))
            {
                var structure = Registered(entry.AttributeQZ("linkedto"));
                var position = MathParsers.vector3Parse(entry.AttributeQZ("position"));
                var rotation = MathParsers.quatParse(entry.AttributeQZ("rotation"));
                if (structure) list.Insert(0, new scenePin(position, rotation, structure, entry.AttributeQZ("text")));
            }
            view.scenePins = list.ToArray();
        }
    }

    /// Markup labels placed back on screen from their percentage positions.
    public void readMarkupLabels(XElementQZ node, viewState view)
    {
        var element = node.ElementQZ("markuplabels");
        if (element == null) return;
        var markup = ViewTargets.markup;
        var style = markup != null ? markup.getStyle() : null;
        var list = new List<textLabel>();
        foreach (var entry in element.ElementsQZ("markuplabel"))
        {
            var percent = MathParsers.vector2Parse(entry.AttributeQZ("position"));
            // Without a markup layer the stored numbers are used as they stand; the writer
            // likewise skips its conversion then, so the values survive a round trip.
            var screen = markup != null ? markup.convertToScreenCoords(percent.x, percent.y) : percent;
            list.Insert(0, new textLabel(new Vector2(screen.x, screen.y), entry.AttributeQZ("text"), style));
        }
        view.markupLabels = list.ToArray();
    }
}
