/*
 * Checks that screen values follow the platform and that the device id stays stable. Id sources
 * and the data path are static, so Dispose restores the saved file list, drops the cached id and
 * clears the path before removing the temporary folder.
 */
using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class DeviceTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly string[] _savedIdFiles = SystemInfo.machineIdFiles;

    public void Dispose()
    {
        SystemInfo.machineIdFiles = _savedIdFiles;
        SystemInfo.ForgetId();
        Application.persistentDataPath = null;
        _dir.Dispose();
    }

    /// <summary>
    /// A square screen counts as landscape; only a height above the width gives portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 96f, ScreenOrientation.Landscape)]
    [InlineData(800, 800, 96f, ScreenOrientation.Landscape)]
    [InlineData(700, 1200, 0f, ScreenOrientation.Portrait)] // no usable dpi falls back to 96
    public void Screen_follows_the_platform(int w, int h, float dpi, ScreenOrientation orientation)
    {
        World.Init(new NullPlatform(w, h, dpi));
        Assert.Equal(w, Screen.width);
        Assert.Equal(h, Screen.height);
        Assert.Equal(dpi > 0 ? dpi : 96f, Screen.dpi);
        Assert.Equal(new Rect(0, 0, w, h), Screen.safeArea);
        Assert.Equal(orientation, Screen.orientation);
        Assert.Equal(DeviceType.Desktop, SystemInfo.deviceType);
    }

    [Fact]
    public void Device_id_comes_from_the_machine_id_or_is_generated_once()
    {
        string machineId = _dir.File("machine-id");
        File.WriteAllText(machineId, "0123456789abcdef0123456789abcdef\n");
        // The first path does not exist, so the lookup has to move on to the second.
        SystemInfo.machineIdFiles = new[] { _dir.File("absent"), machineId };
        SystemInfo.ForgetId();
        string fromMachine = SystemInfo.deviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", fromMachine);
        Assert.DoesNotContain("0123456789abcdef", fromMachine); // the system's own id is not handed out
        // Dropping the cached id forces a fresh derivation, which must give the same value from
        // the same file.
        SystemInfo.ForgetId();
        Assert.Equal(fromMachine, SystemInfo.deviceUniqueIdentifier);

        // This content is no usable id, so one is generated and stored. After the next ForgetId,
        // the same value can only come from storage.
        File.WriteAllText(machineId, "uninitialized");
        Application.persistentDataPath = _dir.File("persistent");
        SystemInfo.ForgetId();
        string made = SystemInfo.deviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", made);
        SystemInfo.ForgetId();
        Assert.Equal(made, SystemInfo.deviceUniqueIdentifier); // kept in the persistent folder
    }
}
