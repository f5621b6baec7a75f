using Strovane;

namespace App.Tests.app;

/// Members marked as not built yet, for the tests of that mark (the viewer's own pending members
/// come and go as features land).
[Pending("the sample's whole class")]
public class PendingSample
{
    [Pending("the sample feature")]
    public int marked()
    {
        Pending.Reached();
        return -1;
    }

    public void unmarked() => Pending.Reached();

    public void notPending() { }
}
