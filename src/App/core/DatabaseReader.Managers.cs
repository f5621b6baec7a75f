namespace Strovane;

// How the content reader reaches the app controller and the language selection on "Scripts".
public partial class DatabaseReader
{
    partial void AppDataDirectory(ref string directory)
    {
        var app = GetComponent<QEV_MainApp>();
        if (app)
            directory = app.getDataDirectory();
    }

    partial void ApplyStoredLanguage(string id)
    {
        var status = GetComponent<LanguageStatus>();
        if (status)
            status.getLanguageId(id);
    }
}
