using Engine;

namespace Strovane;

// Least forms of types that the global state holds but other subsystems own. Each is replaced by
// its subsystem; delete the type here when the real one lands.

/// The structure and view search index. Waiting for the search (start-up and content data issue).
public class anatomySearch
{
}

/// Leader line of one scene label. Waiting for the annotations subsystem.
public class line
{
}
