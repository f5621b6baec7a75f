#warning line is not built yet (line.cs)
namespace Strovane;

/// Leader line of one scene label, kept in `Globals.labelLines` by the label's name.
[Pending("the scene labels")]
public class line
{
}
