using Engine;

namespace Strovane;

/// Holds the current interface language and switches it.
public class LanguageStatus : ScriptBehaviour
{
    /// Makes the language with this id current. Waiting for the localisation code: the stored
    /// choice is not applied yet, so the built-in English stays current.
    public void getLanguageId(string id) { }
}
