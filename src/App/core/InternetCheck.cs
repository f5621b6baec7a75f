using Engine;

namespace Strovane;

/// Watches whether the web service can be reached.
public class InternetCheck : ScriptBehaviour
{
}
