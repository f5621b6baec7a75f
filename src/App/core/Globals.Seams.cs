using Engine;

namespace Strovane;

// Least forms of types that the global state holds but other subsystems own. Each is replaced by
// its subsystem; delete the type here when the real one lands.

/// Leader line of one scene label. Waiting for the annotations subsystem.
public class line
{
}
