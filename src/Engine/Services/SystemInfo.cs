using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

public enum DeviceType { Unknown, Handheld, Console, Desktop }

/// Facts about the machine.
public static class SystemInfo
{
    static string _uniqueId;

    /// Files tried for a stable machine id, in order (tests replace them).
    internal static string[] machineIdFiles = { "/etc/machine-id", "/var/lib/dbus/machine-id" };
    internal const string IdFileName = "device-id";

    public static string deviceModel
    {
        get
        {
            string m = DeviceString(World.Platform?.Device?.DeviceModel);
            return m == "" ? "PC" : m;
        }
    }

    public static DeviceType deviceType => DeviceType.Desktop;

    public static string deviceName => DeviceString(Environment.MachineName);

    /// Longest device string handed on (analytics, logs, web forms).
    public const int MaxDeviceStringLength = 64;

    /// A device string as the rest of the program may use it: control characters dropped, trimmed and cut.
    internal static string DeviceString(string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return "";
        var sb = new StringBuilder(Math.Min(value.Length, MaxDeviceStringLength));
        foreach (char c in value)
        {
            if (sb.Length >= MaxDeviceStringLength) break;
            if (!char.IsControl(c) && c != '\u2028' && c != '\u2029') sb.Append(c);
        }
        return sb.ToString().Trim();
    }

    /// Video memory in MB, as configured (the desktop has no portable way to ask).
    public static int graphicsMemorySize { get; set; } = 1024;

    public static bool supportsImageEffects => true;
    public static bool supportsRenderTextures => true;
    /// 8-bit ARGB render targets (every GL 3.3 desktop has them).
    public static bool supportsArgbRenderTextures => true;

    public static string operatingSystem => DeviceString(RuntimeInformation.OSDescription);

    /// A stable id for this machine, always 32 lower-case hex digits: derived from the system's machine id
    /// (hashed with the program's name, so the raw system id never leaves the machine), else one generated
    /// once and kept in the persistent folder.
    public static string deviceUniqueIdentifier => _uniqueId ??= ReadOrCreateId();

    static string ReadOrCreateId()
    {
        foreach (string f in machineIdFiles)
        {
            try
            {
                if (!File.Exists(f) || !SafeFile.TryReadAllText(f, 4096, out string id, out _, folder: "/")) continue;
                id = id.Trim();
                if (IsUsableId(id)) return Derive(id);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { }
        }
        string file = Path.Combine(Application.persistentDataPath, IdFileName);
        try
        {
            if (File.Exists(file) && SafeFile.TryReadAllText(file, 4096, out string id, out _))
            {
                id = id.Trim();
                if (id.Length == 32 && IsUsableId(id)) return id.ToLowerInvariant();
            }
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { }
        string made = Guid.NewGuid().ToString("N");
        try { File.WriteAllText(file, made); }
        catch (Exception e) { ServiceLog.Warning("Could not store the device id in " + file + ": " + e.Message); }
        return made;
    }

    static string Derive(string machineId)
    {
        byte[] hash = MD5.HashData(Encoding.UTF8.GetBytes(Application.FolderName + ":" + machineId.ToLowerInvariant()));
        return Convert.ToHexString(hash).ToLowerInvariant();
    }

    static bool IsUsableId(string id)
    {
        if (id.Length < 16 || id.Length > 128) return false;
        foreach (char c in id) if (!Uri.IsHexDigit(c) && c != '-') return false;
        return true;
    }

    internal static void ForgetId() => _uniqueId = null;
}
