namespace Strovane;

// Saved views reach the structure manager through IViewScene (tests put a double in front).
public partial class QEV_ObjectManager : IViewScene
{
}
