using Engine;

namespace Strovane;

/// Asks once for the permission to write to shared storage. A desktop always holds it, so here
/// the request never needs to be made.
public class ExternalAccessRequest : ScriptBehaviour
{
    public const string WriteExternalStorage = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// Whether the platform reports the permission as held.
    internal static Func<string, bool> hasPermission;
    /// Asks the user for the permission without waiting for the answer.
    internal static Action<string> requestPermission;

    static ExternalAccessRequest() => ResetStatics();

    /// The desktop's answers back in place (a world reset, through AppModules).
    public static void ResetStatics()
    {
        hasPermission = _ => true;
        requestPermission = _ => { };
    }

    public override void Start()
    {
        if (!hasPermission(WriteExternalStorage))
            requestPermission(WriteExternalStorage);
    }
}
