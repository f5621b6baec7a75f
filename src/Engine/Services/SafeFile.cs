using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// The one door for files the program reads or appends to. A file is only opened when it is a regular
/// file within a size limit; a FIFO, a device, a socket, a directory or a symbolic link leading out of
/// its folder is refused with a reason, because opening a FIFO blocks until someone writes to it and a
/// device can stream without end.
public static class SafeFile
{
    public enum Kind { Missing, Regular, Directory, Other, Unknown }

    /// What the path names, following symbolic links. `Unknown` where the platform cannot tell.
    public static Kind KindOf(string path)
    {
        if (string.IsNullOrEmpty(path)) return Kind.Missing;
        if (OperatingSystem.IsWindows())
        {
            if (File.Exists(path)) return Kind.Regular;
            return Directory.Exists(path) ? Kind.Directory : Kind.Missing;
        }
        try
        {
            // The runtime's own stat: its record begins with flags and the mode in the same form on every Unix.
            var status = new byte[256];
            if (SystemNative_Stat(path, status) != 0) return Kind.Missing;
            int mode = BitConverter.ToInt32(status, 4) & 0xF000;
            return mode switch
            {
                0x8000 => Kind.Regular,
                0x4000 => Kind.Directory,
                _ => Kind.Other,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (Directory.Exists(path)) return Kind.Directory;
            return File.Exists(path) ? Kind.Unknown : Kind.Missing;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, SetLastError = true)]
    static extern int SystemNative_Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    /// Null when `path` may be opened: a regular file (or missing, when `mayBeMissing`), not larger than
    /// `maxBytes`, and, when it is a symbolic link, leading to a file inside `folder` (by default its own folder).
    /// Otherwise the reason, ready for a log line after the file's name.
    public static string Problem(string path, long maxBytes, string folder = null, bool mayBeMissing = false)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no file name";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return "not a usable file name"; }

        try
        {
            var info = new FileInfo(full);
            if (info.LinkTarget != null)
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target == null) return "a symbolic link that leads nowhere";
                string home = Path.GetFullPath(folder ?? Path.GetDirectoryName(full) ?? full);
                if (!Inside(RealPath(target.FullName), RealPath(home)))
                    return "a symbolic link out of its folder (to " + target.FullName + ")";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "cannot be examined (" + e.Message + ")"; }

        switch (KindOf(full))
        {
            case Kind.Missing: return mayBeMissing ? null : "not found";
            case Kind.Directory: return "a folder, not a file";
            case Kind.Other: return "not a regular file (a FIFO, a device or a socket)";
        }
        try
        {
            long length = new FileInfo(full).Length;
            if (length > maxBytes) return "too large (" + length + " bytes, the limit is " + maxBytes + ")";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "cannot be examined (" + e.Message + ")"; }
        return null;
    }

    /// Reads the whole file when `Problem` finds none; never more than `maxBytes` even if the file grows meanwhile.
    public static bool TryReadAllBytes(string path, long maxBytes, out byte[] bytes, out string problem, string folder = null)
    {
        bytes = null;
        problem = Problem(path, maxBytes, folder);
        if (problem != null) return false;
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var ms = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = fs.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (ms.Length + n > maxBytes) { problem = "too large (grew past " + maxBytes + " bytes while read)"; return false; }
                ms.Write(buffer, 0, n);
            }
            bytes = ms.ToArray();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e is FileNotFoundException or DirectoryNotFoundException ? "not found" : "cannot be read (" + e.Message + ")";
            return false;
        }
    }

    /// The file's text (UTF-8 unless a byte-order mark says otherwise), under the same rules.
    public static bool TryReadAllText(string path, long maxBytes, out string text, out string problem, string folder = null)
    {
        text = null;
        if (!TryReadAllBytes(path, maxBytes, out var bytes, out problem, folder)) return false;
        text = TextAsset.Decode(bytes);
        return true;
    }

    /// Null when text may be appended to `path`: missing (it will be made), or a regular file that is no
    /// symbolic link, so an append never lands outside the folder or in a FIFO.
    public static string AppendProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no file name";
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return "a symbolic link";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return "cannot be examined (" + e.Message + ")"; }
        return KindOf(path) switch
        {
            Kind.Missing or Kind.Regular or Kind.Unknown => null,
            Kind.Directory => "a folder, not a file",
            _ => "not a regular file (a FIFO, a device or a socket)",
        };
    }

    static string RealPath(string path)
    {
        // Resolve links on the folders above as well, so /tmp -> /private/tmp style links compare equal.
        try
        {
            var dir = new DirectoryInfo(path);
            var parts = new Stack<string>();
            while (dir != null)
            {
                if (dir.LinkTarget != null)
                {
                    var t = dir.ResolveLinkTarget(true);
                    if (t != null) { dir = new DirectoryInfo(t.FullName); continue; }
                }
                if (dir.Parent == null) { parts.Push(dir.FullName); break; }
                parts.Push(dir.Name);
                dir = dir.Parent;
            }
            return Path.Combine(parts.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return path; }
    }

    /// Whether `path` is `folder` or lies below it.
    public static bool Inside(string path, string folder)
    {
        var cmp = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string f = Path.TrimEndingDirectorySeparator(folder);
        string p = Path.TrimEndingDirectorySeparator(path);
        return p.Equals(f, cmp) || p.StartsWith(f + Path.DirectorySeparatorChar, cmp);
    }

    internal static readonly Encoding Utf8 = new UTF8Encoding(false);
}
