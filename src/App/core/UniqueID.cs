using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Strovane;

/// The device identifier from which the favourites backup code is derived.
public static class UniqueID
{
    /// Preference key of the per-install identifier; it carries no user name.
    public const string PrefsKey = "DeviceIdentifier";

    /// 32 lower-case hex digits that stay the same for this installation. A desktop has no
    /// device id to ask for, and a shared fallback would give every such machine the same
    /// identifier (and the same favourites backup on the web service), so a random identifier
    /// is made once and kept in the preference store. `oldBehavior` is always false and unused.
    public static string generateDeviceUniqueIdentifier(bool oldBehavior = false)
    {
        string id = null;
        try
        {
            id = Prefs.GetString(PrefsKey, "");
        }
        catch (Exception e)
        {
            Debug.LogWarning("Could not read the device identifier: " + e.Message);
        }
        if (!IsIdentifier(id))
        {
            id = Guid.NewGuid().ToString("N");
            try
            {
                Prefs.SetString(PrefsKey, id);
                Prefs.Save();
            }
            catch (Exception e)
            {
                // still usable for this run; the next run makes another one
                Debug.LogWarning("Could not keep the device identifier: " + e.Message);
            }
        }
        return getMd5Hash(id);
    }

    static bool IsIdentifier(string id)
    {
        if (id == null || id.Length != 32) return false;
        foreach (char c in id)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    /// The MD5 digest of the text's bytes as lower-case hex; the empty text for the empty text.
    public static string getMd5Hash(string input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
    }
}
