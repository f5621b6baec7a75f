using System.Buffers.Binary;
using System.Text.Json;

namespace Strovane;

/// Looks at a .glb file's JSON chunk before the glTF library sees it. The library validates the node
/// tree recursively, so a chain of many thousand nodes overflows the stack and ends the process (no
/// exception can be caught there); a cycle or a node with two parents is likewise fatal or endless.
/// Everything here is iterative and bounded; a refused file gets a reason for its log line.
public static class GlbPrecheck
{
    /// Largest .glb file read at all; the biggest content scene is a few MB.
    public const long MaxFileBytes = 256L * 1024 * 1024;
    public const int MaxJsonBytes = 16 * 1024 * 1024;
    public const int MaxNodes = 20_000;
    /// Deepest node nesting; the content scenes nest a handful of levels.
    public const int MaxNodeDepth = 64;
    /// Largest count of any other top-level list (meshes, accessors, materials, ...).
    public const int MaxListLength = 100_000;

    const uint Magic = 0x46546C67;     // "glTF"
    const uint JsonChunk = 0x4E4F534A; // "JSON"

    /// Null when the file may be handed to the glTF library; otherwise why not.
    public static string Problem(ReadOnlySpan<byte> glb)
    {
        if (glb.Length > MaxFileBytes) return $"file of {glb.Length} bytes is over the limit of {MaxFileBytes}";
        if (glb.Length < 20) return "too short for a glTF binary";
        if (BinaryPrimitives.ReadUInt32LittleEndian(glb) != Magic) return "not a glTF binary (no \"glTF\" header)";
        if (BinaryPrimitives.ReadUInt32LittleEndian(glb.Slice(4)) != 2) return "not glTF version 2";
        uint declared = BinaryPrimitives.ReadUInt32LittleEndian(glb.Slice(8));
        if (declared > glb.Length) return $"header claims {declared} bytes, the file has {glb.Length}";
        uint jsonLength = BinaryPrimitives.ReadUInt32LittleEndian(glb.Slice(12));
        if (BinaryPrimitives.ReadUInt32LittleEndian(glb.Slice(16)) != JsonChunk) return "first chunk is not JSON";
        if (jsonLength > MaxJsonBytes) return $"JSON chunk of {jsonLength} bytes is over the limit of {MaxJsonBytes}";
        if (jsonLength > glb.Length - 20) return "JSON chunk runs past the end of the file";

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(glb.Slice(20, (int)jsonLength).ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
        }
        catch (JsonException e)
        {
            return "JSON chunk is not valid JSON (" + e.Message + ")";
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "JSON chunk is not an object";
            foreach (var p in root.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Array && p.Value.GetArrayLength() > MaxListLength)
                    return $"\"{p.Name}\" lists {p.Value.GetArrayLength()} entries, over the limit of {MaxListLength}";
            return NodeTreeProblem(root) ?? BufferProblem(root, glb.Length);
        }
    }

    static string NodeTreeProblem(JsonElement root)
    {
        if (!root.TryGetProperty("nodes", out var nodes)) return null;
        if (nodes.ValueKind != JsonValueKind.Array) return "\"nodes\" is not a list";
        int count = nodes.GetArrayLength();
        if (count > MaxNodes) return $"{count} nodes, over the limit of {MaxNodes}";

        var children = new int[count][];
        var parent = new int[count];
        Array.Fill(parent, -1);
        int i = 0;
        foreach (var node in nodes.EnumerateArray())
        {
            children[i] = Array.Empty<int>();
            if (node.ValueKind != JsonValueKind.Object) return $"node {i} is not an object";
            if (node.TryGetProperty("children", out var list))
            {
                if (list.ValueKind != JsonValueKind.Array) return $"node {i}: \"children\" is not a list";
                var ids = new int[list.GetArrayLength()];
                int k = 0;
                foreach (var c in list.EnumerateArray())
                {
                    if (c.ValueKind != JsonValueKind.Number || !c.TryGetInt32(out int child) || child < 0 || child >= count)
                        return $"node {i} names a child that does not exist";
                    if (child == i) return $"node {i} is its own child (a cycle)";
                    if (parent[child] >= 0) return $"node {child} has two parents (nodes {parent[child]} and {i})";
                    parent[child] = i;
                    ids[k++] = child;
                }
                children[i] = ids;
            }
            i++;
        }

        // Depth from every node without a parent, with an explicit stack. A node never reached this way
        // lies on a cycle (every node on it has a parent).
        var depth = new int[count];
        var seen = new bool[count];
        var stack = new Stack<int>();
        for (int r = 0; r < count; r++)
        {
            if (parent[r] >= 0) continue;
            depth[r] = 1;
            stack.Push(r);
            while (stack.Count > 0)
            {
                int n = stack.Pop();
                seen[n] = true;
                if (depth[n] > MaxNodeDepth) return $"nodes nest deeper than {MaxNodeDepth} levels";
                foreach (int c in children[n])
                {
                    depth[c] = depth[n] + 1;
                    stack.Push(c);
                }
            }
        }
        for (int n = 0; n < count; n++)
            if (!seen[n]) return $"node {n} lies on a cycle";

        if (root.TryGetProperty("scenes", out var scenes) && scenes.ValueKind == JsonValueKind.Array)
            foreach (var scene in scenes.EnumerateArray())
                if (scene.ValueKind == JsonValueKind.Object && scene.TryGetProperty("nodes", out var roots) && roots.ValueKind == JsonValueKind.Array)
                    foreach (var r in roots.EnumerateArray())
                        if (r.ValueKind != JsonValueKind.Number || !r.TryGetInt32(out int id) || id < 0 || id >= count || parent[id] >= 0)
                            return "a scene names a root node that does not exist or is not a root";
        return null;
    }

    static string BufferProblem(JsonElement root, int fileLength)
    {
        if (!root.TryGetProperty("buffers", out var buffers) || buffers.ValueKind != JsonValueKind.Array) return null;
        foreach (var buffer in buffers.EnumerateArray())
        {
            if (buffer.ValueKind != JsonValueKind.Object) return "a buffer is not an object";
            if (buffer.TryGetProperty("uri", out _)) return "a buffer refers to an outside file";
            if (!buffer.TryGetProperty("byteLength", out var length) || !length.TryGetInt64(out long n) || n < 0 || n > fileLength)
                return "a buffer's size is missing or larger than the file";
        }
        return null;
    }
}
