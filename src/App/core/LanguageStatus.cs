using Engine;

namespace Strovane;

/// Holds the current interface language and switches it.
public class LanguageStatus : ScriptBehaviour
{
}
