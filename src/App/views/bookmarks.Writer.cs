/*
 * Writes records from the store, or a fresh capture of the scene, as the XML that the reader takes
 * back. Each public write method follows one path: raise writingBookmarks, get a writer from Open,
 * write the records, dispose the writer and lower the flag. WriteView, writeGroup and writeCamera
 * emit one record each and share the helpers for poses, labels, pins and objects. Text goes out
 * raw through writeElement and writeAttributeQZ, so each value must first pass through Plain,
 * Escaped or a number formatter. The reader compares records by running these same methods, so a
 * change in output also changes which records count as identical.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using Engine;

namespace Strovane;

// The bookmarks document writer. Every text is written by this code itself, verbatim, as plain
// ASCII: characters from 128 up become decimal character references (the stored favourites are
// packed as ASCII, which would turn them into "?"), and attribute values carry line breaks and
// tabs as references too (a reader folds raw ones into blanks). No non-finite number is written:
// the reader refuses one, and with it the whole document.
public partial class bookmarks
{
    /// <summary>
    /// Goes into the version attribute of a whole-store document only; single records carry none,
    /// and read does not look at it.
    /// </summary>
    public const string DocumentVersion = "11";

    static XmlWriterSettings WriterSettings() => new()
    {
        Indent = true,
        IndentChars = "    ",
    };

    /// Every view, camera and group record of type `vtype` (all of them for the empty type).
    public void write(StringBuilder buffer, string vtype)
    {
        Debug.Log("Write all bookmarks");
        writingBookmarks = true;
        XmlWriter writer = Open(buffer);
        // Open has already lowered writingBookmarks when it returns null, so leaving here does not
        // keep the flag up.
        if (writer == null) return;
        using (writer)
        {
            writer.WriteStartDocument();
            writer.WriteStartElement("bookmarks");
            writer.WriteAttributeString("version", DocumentVersion);
            // The names are copied first, so each loop walks a fixed list rather than the live key
            // collection. The vtype filter is applied inside each record method.
            foreach (var name in views.Keys.ToList()) writeScene(writer, vtype, name);
            foreach (var name in cameras.Keys.ToList()) writeCamera(writer, vtype, name);
            foreach (var name in groups.Keys.ToList()) writeGroup(writer, vtype, name);
            writer.WriteEndElement();
            writer.WriteEndDocument();
            writer.Flush();
        }
        // Lowered only after the writer is disposed, so code that sees the flag down finds the
        // whole text in the buffer.
        writingBookmarks = false;
    }

    /// The stored record `name` of the kind `Globals.bookmarkMode` chooses, as the root element.
    public void write(StringBuilder buffer, string vtype, string name)
    {
        writingBookmarks = true;
        XmlWriter writer = Open(buffer);
        if (writer == null) return;
        using (writer)
        {
            writer.WriteStartDocument();
            // The empty type switches the filter off, so the vtype argument has no effect: the
            // record is written whatever its type, with an empty type element. readBookmark files
            // such a record as "User" anyway.
            switch (Globals.bookmarkMode)
            {
                case bookmarkModes.group: writeGroup(writer, "", name); break;
                case bookmarkModes.camera: writeCamera(writer, "", name); break;
                default: writeScene(writer, "", name); break;
            }
            writer.WriteEndDocument();
            writer.Flush();
        }
        writingBookmarks = false;
    }

    /// Captures the live scene and writes it as a single view under `name`.
    public void writeTmp(StringBuilder buffer, string vtype, string name)
    {
        writingBookmarks = true;
        // The capture replaces thisView, so the view that was current before is no longer current
        // afterwards. The new one is written directly and not added to the store.
        buildView();
        XmlWriter writer = Open(buffer);
        if (writer == null) return;
        using (writer)
        {
            writer.WriteStartDocument();
            // In inspect mode the selected element is left out, so the written view is read back
            // without a selection.
            WriteView(writer, "", name, thisView, !Globals.inspectToggle);
            writer.WriteEndDocument();
            writer.Flush();
        }
        writingBookmarks = false;
    }

    /// <summary>
    /// Turns a failure to create the writer, including a null buffer, into a log line and a null
    /// result, so callers need a null check and no exception handling of their own.
    /// </summary>
    XmlWriter Open(StringBuilder buffer)
    {
        try
        {
            if (buffer == null) throw new ArgumentNullException(nameof(buffer));
            return XmlWriter.Create(buffer, WriterSettings());
        }
        catch (Exception e)
        {
            Debug.Log("file open already " + e.Message);
            writingBookmarks = false;
            return null;
        }
    }

    public void writeScene(XmlWriter writer, string vtype, string name)
    {
        // A name that is not in the store writes nothing.
        if (viewExists(name)) writeScene(writer, vtype, name, views[name]);
    }

    /// <summary>
    /// Takes the view itself, which lets the reader compare a view that has not been stored yet.
    /// </summary>
    public void writeScene(XmlWriter writer, string vtype, string name, viewState view) =>
        WriteView(writer, vtype, name, view, true);

    void WriteView(XmlWriter writer, string vtype, string name, viewState view, bool withSelection)
    {
        // vtype serves as both filter and output. With "User", only "User" views are written, each
        // marked "User"; with an empty type every view passes and its type element stays empty.
        if (view == null || (!string.IsNullOrEmpty(vtype) && view.vtype != vtype)) return;
        writer.WriteStartElement("view");
        writeElement(writer, "type", Plain(vtype, false));
        // Left out when null, so the reader leaves baseView alone instead of setting it to empty
        // text.
        if (view.baseView != null) writeElement(writer, "base", Plain(view.baseView, false));
        writeElement(writer, "name", Escaped(name, false));

        writer.WriteStartElement("slide");
        // The enum member's name is the stored form, and SlideType in the reader matches it
        // exactly. Renaming a member would make older documents read as having no slide type.
        writeAttributeQZ(writer, "type", view.slideType.ToString());
        writeAttributeQZ(writer, "title", Escaped(view.slideTitle, true));
        writeAttributeQZ(writer, "name", Plain(view.slideName, true));
        writer.WriteEndElement();

        writer.WriteStartElement("gui");
        writeAttributeQZ(writer, "mode", Plain(view.cadaverMode, true));
        writeAttributeQZ(writer, "outline", Plain(view.outlineMode, true));
        // Both flags are left out when both are off, which the reader takes as off. With only flip
        // set, the output is flip "True" and flop "False".
        if (view.flip || view.flop)
        {
            writeAttributeQZ(writer, "flip", Bool(view.flip));
            writeAttributeQZ(writer, "flop", Bool(view.flop));
        }
        writer.WriteEndElement();

        // Always written, since the reader rejects a view without a camera element.
        WriteCameraElement(writer, view.cameraData);

        if (view.hasNotes())
        {
            writer.WriteStartElement("note");
            writeAttributeQZ(writer, "title", Plain(view.getNoteTitle(), true));
            writeAttributeQZ(writer, "text", Plain(view.getNoteText(), true));
            writeAttributeQZ(writer, "color", MathParsers.colorToString(Finite(view.getNoteColor())));
            writer.WriteEndElement();
        }
        WriteLabelsAndPins(writer, view.sceneLabels, view.scenePins);
        if (view.markupLabels != null)
        {
            var markup = ViewTargets.markup;
            writer.WriteStartElement("markuplabels");
            foreach (var label in view.markupLabels)
            {
                if (label == null) continue;
                // Converted so that the reader can place the label through its own markup layer;
                // without a layer the raw coordinates are written.
                var percent = markup != null ? markup.convertToPercentagePosition(label.rect.x, label.rect.y)
                                             : new Vector2(label.rect.x, label.rect.y);
                writer.WriteStartElement("markuplabel");
                writeAttributeQZ(writer, "position", MathParsers.vector2ToString(Finite(percent)));
                writeAttributeQZ(writer, "text", Escaped(label.labelText, true));
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
        }
        WriteObjects(writer, view.objectList);

        if (view.selected != null && withSelection)
        {
            var pairs = new List<(GameObject obj, int colour)>();
            for (int i = 0; i < view.selected.Length; i++)
            {
                var o = view.selected[i];
                if (!o) continue;
                // Missing colours become -1, as when the colour array is null or shorter than the
                // selection. The index runs over the original array, so skipping a dead structure
                // does not shift later colours.
                int colour = view.selectedColours != null && i < view.selectedColours.Length ? view.selectedColours[i] : -1;
                pairs.Add((o, colour));
            }
            // Structure and colour are sorted as pairs, because sorting the names alone would give
            // structures each other's colours. The pairs are a new list, so the view's own arrays
            // keep their order.
            pairs.Sort((a, b) => string.Compare(a.obj.name, b.obj.name, StringComparison.CurrentCulture));
            writer.WriteStartElement("selected");
            foreach (var (o, colour) in pairs)
            {
                writer.WriteStartElement("object");
                writeAttributeQZ(writer, "name", Plain(o.name, true));
                writeAttributeQZ(writer, "color", MathParsers.intToString(colour));
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
    }

    public void writeGroup(XmlWriter writer, string vtype, string name)
    {
        if (!groupExists(name)) return;
        var group = groups[name];
        // The same rule as for views: an empty vtype lets every group through, and the type
        // element gets vtype rather than the group's own type.
        if (group == null || (!string.IsNullOrEmpty(vtype) && group.vtype != vtype)) return;
        writer.WriteStartElement("group");
        writeElement(writer, "type", Plain(vtype, false));
        writeElement(writer, "name", Escaped(name, false));
        WriteLabelsAndPins(writer, group.sceneLabels, group.scenePins);
        WriteObjects(writer, group.objectList);
        writer.WriteEndElement();
    }

    public void writeCamera(XmlWriter writer, string vtype, string name)
    {
        if (!cameraExists(name)) return;
        var camera = cameras[name];
        if (camera == null || (!string.IsNullOrEmpty(vtype) && camera.vtype != vtype)) return;
        writer.WriteStartElement("camera");
        writeElement(writer, "type", Plain(vtype, false));
        writeElement(writer, "name", Escaped(name, false));
        // If either flag is set, both must be written, because the reader takes a missing flag in
        // a camera's gui element as on.
        if (camera.flip || camera.flop)
        {
            writer.WriteStartElement("gui");
            writeAttributeQZ(writer, "flip", Bool(camera.flip));
            writeAttributeQZ(writer, "flop", Bool(camera.flop));
            writer.WriteEndElement();
        }
        WriteCameraElement(writer, camera.cameraData);
        writer.WriteEndElement();
    }

    void WriteCameraElement(XmlWriter writer, cameraSetup pose)
    {
        // The reader refuses a record without a pose, so a missing one is written as the default
        // camera rather than left out.
        pose ??= new cameraSetup();
        writer.WriteStartElement("camera");
        writeAttributeQZ(writer, "rotation", MathParsers.quatToString(Finite(pose.rotation)));
        writeAttributeQZ(writer, "distance", MathParsers.floatToString(Finite(pose.distance)));
        writeAttributeQZ(writer, "target", MathParsers.vector3ToString(Finite(pose.target)));
        writer.WriteEndElement();
    }

    void WriteLabelsAndPins(XmlWriter writer, sceneLabel[] labelArray, scenePin[] pinArray)
    {
        if (labelArray != null)
        {
            writer.WriteStartElement("scenelabels");
            foreach (var label in labelArray)
            {
                if (label == null) continue;
                writer.WriteStartElement("scenelabel");
                writeAttributeQZ(writer, "position", MathParsers.vector3ToString(Finite(label.position)));
                // A label whose structure is gone gets an empty linkedto. The reader finds no
                // registered structure for that and drops the label.
                writeAttributeQZ(writer, "linkedto", Plain(label.linkedObject ? label.linkedObject.name : "", true));
                writeAttributeQZ(writer, "text", Escaped(label.labelText, true));
                writeAttributeQZ(writer, "offset", MathParsers.vector2ToString(Finite(label.offset)));
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
        }
        if (pinArray != null)
        {
            writer.WriteStartElement("scenepins");
            foreach (var pin in pinArray)
            {
                if (pin == null) continue;
                writer.WriteStartElement("scenepin");
                writeAttributeQZ(writer, "position", MathParsers.vector3ToString(Finite(pin.position)));
                writeAttributeQZ(writer, "rotation", MathParsers.quatToString(Finite(pin.rotation)));
                writeAttributeQZ(writer, "linkedto", Plain(pin.linkedObject ? pin.linkedObject.name : "", true));
                writeAttributeQZ(writer, "text", Escaped(pin.labelText, true));
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
        }
    }

    /// Sorts the list in place by structure name, as the document lists it.
    static void WriteObjects(XmlWriter writer, List<objectState> objectList)
    {
        // A null list still has to produce an empty objects element, which the reader requires.
        objectList ??= new List<objectState>();
        // Null entries have to go before the sort, which calls CompareTo on the entries. This also
        // changes the record's own list, not a copy.
        objectList.RemoveAll(e => e == null);
        objectList.Sort((a, b) => a.CompareTo(b));
        writer.WriteStartElement("objects");
        foreach (var entry in objectList)
        {
            if (!entry.obj) continue;
            writer.WriteStartElement("object");
            writeAttributeQZ(writer, "name", Plain(entry.obj.name, true));
            writeAttributeQZ(writer, "xray", Bool(entry.xray));
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
    }

    /// An element whose content is the text verbatim.
    public static void writeElement(XmlWriter writer, string name, string text)
    {
        writer.WriteStartElement(name);
        // WriteRaw does no escaping, so text must arrive already escaped; a bare & or < here would
        // make the document unreadable.
        if (!string.IsNullOrEmpty(text)) writer.WriteRaw(text);
        writer.WriteEndElement();
    }

    /// An attribute whose value is the text verbatim.
    public static void writeAttributeQZ(XmlWriter writer, string name, string text)
    {
        writer.WriteStartAttribute(name);
        // The text also must not hold a raw double quote, which would end the value early. Call
        // Plain or Escaped with attribute set to true.
        if (!string.IsNullOrEmpty(text)) writer.WriteRaw(text);
        writer.WriteEndAttribute();
    }

    // ---- value and text forms ----

    static string Bool(bool b) => b ? "True" : "False";

    /// <summary>
    /// Replaces NaN and the infinities with 0. The vector and colour forms do so for each
    /// component, so (NaN, 2) becomes (0, 2) and the good part is kept.
    /// </summary>
    static float Finite(float v) => float.IsFinite(v) ? v : 0f;
    static Vector2 Finite(Vector2 v) => new(Finite(v.x), Finite(v.y));
    static Vector3 Finite(Vector3 v) => new(Finite(v.x), Finite(v.y), Finite(v.z));
    static Color Finite(Color c) => new(Finite(c.r), Finite(c.g), Finite(c.b), Finite(c.a));

    /// <summary>
    /// Replaced as a whole, unlike the vectors: zeroing one component would leave a different and
    /// possibly invalid rotation, whereas identity is a valid one.
    /// </summary>
    static Quaternion Finite(Quaternion q) =>
        float.IsFinite(q.x) && float.IsFinite(q.y) && float.IsFinite(q.z) && float.IsFinite(q.w) ? q : Quaternion.identity;

    /// The escaped form of names, the slide title and label texts (references for characters from
    /// 128 up and for ' < > &), with the double quote, line breaks and tabs as references too
    /// where the text is an attribute value.
    internal static string Escaped(string text, bool attribute)
    {
        // The conversion already yields references, so their & must pass through untouched;
        // running the result through Plain would escape it twice.
        var converted = UnicodeToAscii.convert(text ?? "");
        var sb = new StringBuilder(converted.Length);
        foreach (char c in converted)
        {
            // A carriage return is a reference even in element text, because XML parsers turn a
            // raw one into a line feed. In an attribute, a"b becomes a&#34;b. Other characters
            // below 32 are dropped, as XML 1.0 does not allow them.
            if (c == '\r' || (attribute && (c == '"' || c == '\n' || c == '\t'))) Reference(sb, c);
            else if (c >= 32 || c == '\n' || c == '\t') sb.Append(c);
        }
        return sb.ToString();
    }

    /// The standard escaping, written as plain ASCII.
    internal static string Plain(string text, bool attribute)
    {
        text ??= "";
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '&': sb.Append("&amp;"); break;
                case '<': sb.Append("&lt;"); break;
                case '>': sb.Append("&gt;"); break;
                case '"' when attribute: sb.Append("&quot;"); break;
                case '\r': Reference(sb, c); break;
                case '\n' or '\t' when attribute: Reference(sb, c); break;
                default:
                    // Characters beyond U+FFFF take two chars and need one reference for the pair:
                    // D83D DE00 becomes &#128512;. Half a pair on its own is not a legal XML
                    // character, so it is written as the replacement character, &#65533;.
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        Reference(sb, char.ConvertToUtf32(c, text[i + 1]));
                        // Skips the low half, which would otherwise be written again as a lone
                        // surrogate.
                        i++;
                    }
                    else if (char.IsSurrogate(c)) Reference(sb, 0xFFFD);
                    else if (c >= 128) Reference(sb, c);
                    else if (c >= 32 || c == '\n' || c == '\t') sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Writes the code in decimal, so é, code 233, becomes &amp;#233;. The invariant culture keeps
    /// the number format independent of the system.
    /// </summary>
    static void Reference(StringBuilder sb, int code) =>
        sb.Append("&#").Append(code.ToString(CultureInfo.InvariantCulture)).Append(';');
}
