/*
 * Checks that the desktop device identifier is created once, kept in Prefs and replaced when the
 * stored value is damaged. What is stored is a random value, and the identifier handed out is its
 * MD5 hash. Constructor and Dispose both swap in an empty store, so no identifier passes between
 * tests.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class UniqueIDTests : IDisposable
{
    public UniqueIDTests() => Prefs.UseInMemory();
    public void Dispose() => Prefs.UseInMemory();

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("00000000000000000000000000000000", "cdb6a96fc862a6a1d1946c40ed42fac9")]
    public void Md5Hash(string input, string expected) => Assert.Equal(expected, UniqueID.getMd5Hash(input));

    [Fact]
    public void DesktopIdentifierIsRandomPerInstallAndKept()
    {
        var first = UniqueID.generateDeviceUniqueIdentifier(false);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, UniqueID.generateDeviceUniqueIdentifier(false));

        var stored = Prefs.GetString(UniqueID.PrefsKey);
        // Hashing the stored value again must give the identifier, so the store holds the input,
        // not the result.
        Assert.Equal(first, UniqueID.getMd5Hash(stored));
        // not the shared all-zeros fallback every desktop would otherwise get
        Assert.NotEqual(UniqueID.getMd5Hash(new string('0', 32)), first);

        // another install (an empty store) gets another identifier
        Prefs.UseInMemory();
        Assert.NotEqual(first, UniqueID.generateDeviceUniqueIdentifier(false));
    }

    [Fact]
    public void DamagedStoredIdentifierIsReplaced()
    {
        Prefs.SetString(UniqueID.PrefsKey, "not an identifier");
        var id = UniqueID.generateDeviceUniqueIdentifier(false);
        Assert.Matches("^[0-9a-f]{32}$", Prefs.GetString(UniqueID.PrefsKey));
        // The replacement must also be saved, or this second call would give another identifier.
        Assert.Equal(id, UniqueID.generateDeviceUniqueIdentifier(false));
    }
}
