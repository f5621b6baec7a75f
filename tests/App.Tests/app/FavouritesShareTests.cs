/*
 * Runs the app's uploadBookmark coroutine against a loopback service and checks both ends of the
 * exchange. Each test builds a ServiceWorld, sets Globals.bookmarkName, then starts the upload
 * through RunRequest, or through RunLocal when nothing should be sent. Results are read from the
 * form the server kept, from Globals.bookmarkAccessCode, which holds the share text, and from the
 * recorder's list of screen calls. The tests share one server, and building a world clears its
 * hooks and code source, so a test must set these after the world exists.
 */
using Engine;
using Strovane;
using Strovane.BookmarkService;

namespace App.Tests.app;

/// Sharing one view: the request the service receives, the share link or code made from its answer,
/// and every way the answer can go wrong.
[Collection("World")]
public class FavouritesShareTests(LoopbackService service) : IClassFixture<LoopbackService>
{
    const string Title = "3D Strovane Human Anatomy";

    /// <summary>
    /// The link carries the product key in xjname, blanks as %20, and the product title in xjapp,
    /// blanks as underscores with "_3D" added: "Hand Atlas" becomes "Hand_Atlas_3D". German content
    /// puts "german_" in front of the title. With the link off nothing stands before the code, so
    /// the expected prefix is empty.
    /// </summary>
    public static TheoryData<string, bool, string, string, supportedLanguages, string> Links => new()
    {
        // case, link on, product title, product key, content language, share text before the code
        { "English", true, Title, "3D ", supportedLanguages.english,
            ServiceWorld.LinkRoot + "/GotoView.aspx?xjname=3D%20&xjapp=3D_Strovane_Human_Anatomy_3D&code=" },
        { "German", true, Title, "3D ", supportedLanguages.german,
            ServiceWorld.LinkRoot + "/GotoView.aspx?xjname=3D%20&xjapp=german_3D_Strovane_Human_Anatomy_3D&code=" },
        { "blanks in the titles", true, "Hand Atlas", "3D Hand Atlas", supportedLanguages.english,
            ServiceWorld.LinkRoot + "/GotoView.aspx?xjname=3D%20Hand%20Atlas&xjapp=Hand_Atlas_3D&code=" },
        { "link off", false, Title, "3D ", supportedLanguages.german, "" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_shared_view_is_posted_in_order_and_its_code_becomes_the_share_text(
        string _, bool linkOn, string title, string legacyTitle, supportedLanguages content, string before)
    {
        using var w = new ServiceWorld(service.server);
        w.startup.title = title;
        w.startup.legacyTitle = legacyTitle;
        Globals.useUrlwebLink = linkOn;
        // Both names are "Test", so "german_" in the link can only come from the content language.
        Globals.language = new languageType("Test", "Test", content, 9);
        Globals.bookmarkName = "Left hand & wrist";

        w.RunRequest(w.app.uploadBookmark(false));

        var form = w.server.lastForm;
        Assert.Equal(BookmarkServer.SavePath, form.path);
        Assert.EndsWith(".asmx//SaveBookmark", form.path);
        Assert.Equal(new[] { "accessId", "accessPassword", "login", "app", "name", "bookmark", "PUID" }, form.names);
        Assert.Equal(new[] { w.server.account, w.server.password, "", legacyTitle, "Left hand & wrist", SystemInfo.deviceUniqueIdentifier },
            new[] { form["accessId"], form["accessPassword"], form["login"], form["app"], form["name"], form["PUID"] });
        // The unpacked text is dropped; the step fails only if unpacking throws.
        Zipper.UnzipString(form["bookmark"]); // packed text, whatever the view holds

        var text = Globals.bookmarkAccessCode;
        Assert.StartsWith(before, text);
        // Cutting off the expected prefix leaves the code, and looking it up on the server shows
        // that the view was stored under it.
        var code = text[before.Length..];
        Assert.Equal(8, code.Length);
        Assert.Equal("Left hand & wrist", w.server.view(code)?.name);
        Assert.True(Globals.fetchedAccessCode);
        Assert.Equal(new[] { "hideWarningMessage", "displayShareOptions" }, w.screen.names);
    }

    [Fact]
    public void The_access_code_is_escaped_in_the_share_link()
    {
        using var w = new ServiceWorld(service.server);
        // The code has eight characters because one of another length is refused. Its reserved
        // characters must be escaped, or the ampersand would end the code parameter after "a+b/c".
        w.server.codeSource = () => "a+b/c&d=";
        Globals.bookmarkName = "View";

        w.RunRequest(w.app.uploadBookmark(false));

        Assert.EndsWith("&code=a%2Bb%2Fc%26d%3D", Globals.bookmarkAccessCode);
    }

    [Fact]
    public void Every_shared_view_gets_a_code_of_its_own()
    {
        using var w = new ServiceWorld(service.server);
        // With no link root the share text is the code itself, so it can be handed to server.view
        // as it stands.
        w.app._shareLinkRoot = "";
        w.server.codeSource = () => "SameCode";
        var codes = new List<string>();
        foreach (var name in new[] { "Knee", "Hip" })
        {
            Globals.bookmarkName = name;
            w.RunRequest(w.app.uploadBookmark(false));
            // Read inside the loop, since the next upload overwrites the global.
            codes.Add(Globals.bookmarkAccessCode);
        }

        Assert.Equal("SameCode", codes[0]);
        Assert.NotEqual(codes[0], codes[1]);
        Assert.Equal(new[] { "Knee", "Hip" }, codes.Select(c => w.server.view(c)?.name));
    }

    [Fact]
    public void Without_a_link_site_the_bare_code_is_offered()
    {
        using var w = new ServiceWorld(service.server);
        w.app._shareLinkRoot = "";
        Globals.bookmarkName = "View";

        w.RunRequest(w.app.uploadBookmark(false));

        Assert.Equal(8, Globals.bookmarkAccessCode.Length);
        Assert.NotNull(w.server.view(Globals.bookmarkAccessCode));
    }

    [Fact]
    public void No_name_sends_nothing()
    {
        using var w = new ServiceWorld(service.server);
        // The server outlives the single test and its request list may already hold entries, so
        // the count is compared with its value from before.
        int before = w.sent;
        Globals.bookmarkName = "";

        // RunRequest would throw here: it waits for hideWarningMessage, which comes only with an
        // answer.
        w.RunLocal(w.app.uploadBookmark(false));

        Assert.Equal(before, w.sent);
        Assert.Empty(w.screen.calls);
    }

    /// <summary>
    /// A server error or a dropped connection leaves "Connection lost" as the share text and shows
    /// only the share warning. A reply that arrives but yields no code also reports a failed
    /// connection, except when the code merely has the wrong length.
    /// </summary>
    [Theory]
    // case, expected screen calls after the reply, expected share text ("" = still fetching)
    [InlineData("reply without a code", "displayFailedToConnectMessage displayShareWarningMessage", "")]
    [InlineData("code of another length", "displayShareWarningMessage", "")]
    [InlineData("reply that is not XML", "displayFailedToConnectMessage displayShareWarningMessage", "")]
    [InlineData("wrong password", "displayFailedToConnectMessage displayShareWarningMessage", "")]
    [InlineData("server error", "displayShareWarningMessage", "Connection lost")]
    [InlineData("dropped connection", "displayShareWarningMessage", "Connection lost")]
    public void A_failed_share_closes_the_dialog_with_a_warning(string fault, string calls, string text)
    {
        using var w = new ServiceWorld(service.server);
        switch (fault)
        {
            case "reply without a code": w.server.hooks.forcedBody = "<result><error>busy</error></result>"; break;
            case "code of another length": w.server.hooks.forcedBody = "<result><accessCode>abc</accessCode></result>"; break;
            case "reply that is not XML": w.server.hooks.forcedBody = "<html><body>Service Unavailable"; break;
            // The prefix makes the password differ from the server's, whatever that is.
            case "wrong password": w.app._accessPassword = "not-" + w.server.password; break;
            case "server error": w.server.hooks.status = 500; break;
            case "dropped connection": w.server.hooks.dropConnection = true; break;
        }
        Globals.bookmarkName = "View";

        w.RunRequest(w.app.uploadBookmark(false));

        // The hideWarningMessage call that comes with each answer is filtered out; the order of
        // the rest still counts.
        Assert.Equal(calls.Split(' '), w.screen.names.Where(n => n != "hideWarningMessage"));
        Assert.Equal(text == "" ? Globals.Ms_FetchCode : text, Globals.bookmarkAccessCode);
        // The flag is set after a failure too: it says that fetching has ended, not that a code
        // came.
        Assert.True(Globals.fetchedAccessCode);
    }

    [WithDocumentFact]
    public void A_stored_favourite_is_sent_as_a_packed_single_record()
    {
        using var w = new ServiceWorld(service.server);
        // Two views are loaded so that finding "Knee" in the form shows the record was picked by
        // name.
        w.store.read(ServiceWorld.Document("11", "Knee", "Hip"), w.harness.Globals);
        Globals.bookmarkMode = bookmarkModes.scene;
        Globals.bookmarkName = "Knee";

        w.RunRequest(w.app.uploadBookmark(true));

        var document = new XDocumentQZ();
        document.ParseQZ(Zipper.UnzipString(w.server.lastForm["bookmark"]));
        Assert.Equal("view", document.DocumentElement.Name);
        Assert.Equal("Knee", document.ElementQZ("view/name").ValueQZ());
        // The view is of type "User" in the stored document, but the shared record carries an
        // empty type.
        Assert.Equal("", document.ElementQZ("view/type").ValueQZ());
        Assert.Equal(new[] { "hideWarningMessage", "displayShareOptions" }, w.screen.names);
    }
}
