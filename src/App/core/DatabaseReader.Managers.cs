namespace Strovane;

// How the content reader reaches the app controller and the language selection on "Scripts".
public partial class DatabaseReader
{
    /// The app controller's data directory, when the controller is there.
    void AppDataDirectory(ref string directory)
    {
        var app = GetComponent<QEV_MainApp>();
        if (app)
            directory = app.getDataDirectory();
    }

    /// Hands the stored language id to the language selection.
    void ApplyStoredLanguage(string id)
    {
        var status = GetComponent<LanguageStatus>();
        if (status)
            status.getLanguageId(id);
    }
}
