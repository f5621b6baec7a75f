using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Strovane;

/// Marks a member that is not built yet, with the feature it waits for in plain words; on a class,
/// marks the whole class. `grep -rn '\[Pending(' src` lists everything that is left.
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Constructor | AttributeTargets.Class,
    Inherited = false)]
public sealed class PendingAttribute(string waitsFor) : Attribute
{
    /// The feature the member waits for, e.g. "the contents tree".
    public string WaitsFor { get; } = waitsFor ?? "";
}

/// What a pending member calls first. Each member reports itself once per world, at info level, so
/// that a run shows what it went through that does not do its full work yet.
public static class Pending
{
    public const string Prefix = "Not built yet: ";

    // (source file, member) pairs reported in this world: no text is built for a repeated call.
    static readonly HashSet<(string file, string member)> reported = new();
    static readonly object gate = new();

    /// Forgets what was reported, so each world reports its pending members afresh.
    internal static void ResetStatics()
    {
        lock (gate) reported.Clear();
    }

    /// Logs "Not built yet: Class.member (waits for ...)" the first time the member is reached in
    /// this world. The class is the one named by the calling file (`Class.Pending.cs` or `Class.cs`);
    /// the feature is read from the member's `[Pending]` attribute, else from the class's.
    public static void Reached([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        lock (gate)
        {
            if (!reported.Add((file, member)))
                return;
        }
        var owner = OwnerOf(file);
        var waitsFor = WaitsFor(owner, member);
        Debug.Log(Prefix + owner + "." + member + (waitsFor == null ? "" : " (waits for " + waitsFor + ")"));
    }

    /// "src/App/app/QEV_UImain.Pending.cs" -> "QEV_UImain".
    internal static string OwnerOf(string file)
    {
        var name = file ?? "";
        var slash = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
        name = name[(slash + 1)..];
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// The feature named by the member's attribute (any overload, constructors as ".ctor"), else by
    /// the class's; null when neither carries one.
    internal static string WaitsFor(string owner, string member)
    {
        var type = typeof(Pending).Assembly.GetType(typeof(Pending).Namespace + "." + owner) ?? MarkedTypeNamed(owner);
        if (type == null)
            return null;
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            | BindingFlags.Static | BindingFlags.DeclaredOnly;
        IEnumerable<MemberInfo> candidates = member == ".ctor"
            ? type.GetConstructors(all)
            : type.GetMember(member, all);
        foreach (var candidate in candidates)
        {
            var marked = candidate.GetCustomAttribute<PendingAttribute>();
            if (marked != null)
                return marked.WaitsFor;
        }
        return type.GetCustomAttribute<PendingAttribute>()?.WaitsFor;
    }

    // A marked class of that name in another loaded assembly (a plug-in, a test's own sample).
    static Type MarkedTypeNamed(string owner)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly == typeof(Pending).Assembly || assembly.IsDynamic) continue;
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray(); }
            foreach (var t in types)
                if (t.Name == owner && (t.GetCustomAttribute<PendingAttribute>() != null ||
                    t.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                        .Any(m => m.GetCustomAttribute<PendingAttribute>() != null)))
                    return t;
        }
        return null;
    }
}
