using Engine;

namespace Strovane;

// Device alerts (image saved or not) shown in the main screen's shared message window.
public partial class QEV_UImain
{
    /// Shows the shared message window with a title and a message; its OK button hides it.
    public void showAlert(string title, string message)
    {
        if (_warningMessage == null) return;
        _warningMessage.setWindowName(title);
        _warningMessage.setMessage(message);
        _warningMessage.display = true;
    }
}
