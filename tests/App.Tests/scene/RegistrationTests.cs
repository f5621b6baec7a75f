/*
 * Checks how a scene's object tree becomes registered structures, and how attachments behave
 * afterwards. NewWorld supplies the contents records and Scene a tree with the special cases of
 * the walk; RegisterScene joins the two, after which Globals.allObjects maps names to objects.
 * Other tests add InitialiseSubScene themselves to watch it wait for the contents, or load a scene
 * file from disk. Several statics are changed on the way, and those for the wait time and the
 * scenes folder are restored in finally blocks.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;
using Strovane.Testing;

namespace App.Tests.scene;

/// <summary>
/// Scene holds meshes such as Unknown_thing that have no record in NewWorld, so registering that
/// tree logs this message.
/// </summary>
[Collection("World")]
[ExpectLog("missing anatomy name")]
public class RegistrationTests
{
    /// <summary>
    /// Each record has its own colour; the red values 40 to 43 alone keep the last four apart.
    /// Plain_parent, Plain_child and Unknown_thing have no record, yet are still registered.
    /// </summary>
    static StructureWorld NewWorld() => new(
        ("Femur_L", "Femur", "Skeletal system", 10, 20, 30),
        ("Vastus_L", "Vastus lateralis", "Muscles", 40, 50, 60),
        ("Vastus_L_att", "Vastus attachment", "Attachments", 41, 50, 60),
        ("Inner_L", "Inner", "Muscles", 42, 50, 60),
        ("Reg_child", "Region child", "Regions", 43, 50, 60));

    /// models / direct / group / ... : a tree covering every case of the walk.
    static GameObject Scene()
    {
        var models = new GameObject("models");
        Node("Direct_mesh", models.transform);                               // a direct child of models: never examined
        // A node with no material slots acts as a group: the walk passes through it to its
        // children.
        var direct = Node("grp", models.transform, slots: 0);
        var femur = Node("Femur_L", direct.transform, "Bn");
        var vastus = Node("Vastus_L", direct.transform);
        Node("Vastus_L_att", vastus.transform, "Att");
        var innerGroup = Node("inner group", direct.transform, slots: 0);
        Node("Inner_L", innerGroup.transform);
        // A mesh named "null" is hidden but not registered, and Reg_child shows that the walk
        // still goes below it.
        var nullReg = Node("null", direct.transform, "Reg");
        Node("Reg_child", nullReg.transform);
        Node("Unknown_thing", direct.transform);
        var plain = Node("Plain_parent", direct.transform);
        Node("Plain_child", plain.transform);
        _ = femur;
        return models;
    }

    /// One row per object of the scene: is it registered, is it still shown, which component did it get.
    /// "flag" is hasAttachmentRegion.allowDisableAttachments (null: no such component).
    [Theory]
    [InlineData("Direct_mesh", false, true, false, null)]     // a direct child of models is never examined
    [InlineData("inner group", false, true, false, null)]     // groups are neither hidden nor registered
    [InlineData("null", false, false, false, null)]           // hidden, not registered, children still walked
    [InlineData("Femur_L", true, true, false, null)]          // bones stay shown
    [InlineData("Vastus_L", true, false, false, true)]        // a structure with an attachment child
    [InlineData("Vastus_L_att", true, false, true, null)]
    [InlineData("Inner_L", true, false, false, null)]         // below a group
    [InlineData("Reg_child", true, false, false, null)]       // below the "null" mesh
    [InlineData("Plain_parent", true, false, false, false)]   // a child, but no attachment among them
    [InlineData("Plain_child", true, false, false, null)]
    public void WalkFollowsTheSceneConventions(string name, bool registered, bool shown, bool attachment, bool? flag)
    {
        var w = NewWorld();
        var models = Scene();
        // The objects are collected before registration and with inactive ones included, because
        // some rows name objects that never enter the table.
        var objects = models.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject).ToList();
        w.RegisterScene(models);
        var go = objects.Single(o => o.name == name);

        // Finding the name is not enough: the entry must be this very object.
        Assert.Equal(registered, Globals.allObjects.TryGetValue(name, out var found) && ReferenceEquals(found, go));
        Assert.Equal(registered, (bool)go.GetComponent<SelectionScript>());
        Assert.Equal(shown, go.activeSelf);
        var att = go.GetComponent<isAttachmentRegion>();
        Assert.Equal(attachment, (bool)att);
        if (att) Assert.Same(go.transform.parent.gameObject, att.parent);
        var owner = go.GetComponent<hasAttachmentRegion>();
        // Three outcomes are told apart: no component without children, false for children without
        // an attachment, and true once an attachment is among them.
        Assert.Equal(flag.HasValue, (bool)owner);
        if (flag.HasValue) Assert.Equal(flag.Value, owner.allowDisableAttachments);
        Assert.Equal("RootModel", models.tag);
    }

    [Fact]
    public void StructuresGetTheirNameIdColourAndDefaults()
    {
        var w = NewWorld();
        w.RegisterScene(Scene());
        var femur = S(w["Femur_L"]);
        Assert.Equal("Femur", femur.anatomyName);
        Assert.Equal(new Color(10 / 255f, 20 / 255f, 30 / 255f, 1f), femur.rleColour);
        // The ID colour is kept both in the component and in the material, and getObjectByCol must
        // lead from it back to the same object.
        Assert.Equal(femur.rleColour, w["Femur_L"].GetComponent<Renderer>().sharedMaterial.GetColor("_Rle"));
        Assert.Equal(1, femur.defaultMaterials.Length);
        Assert.Equal(new Color(0, 0, 0, 0), femur.lastTints[0]);
        Assert.Same(w["Femur_L"], w.manager.getObjectByCol(femur.rleColour));
    }

    [Fact]
    public void StructureWithoutRecordIsLoggedNamelessAndBlack()
    {
        var w = NewWorld();
        w.RegisterScene(Scene());
        var unknown = S(w["Unknown_thing"]);
        Assert.Equal("", unknown.anatomyName);
        // Without a record the colour is opaque black, which the colour lookup treats as no
        // object, so the structure is registered but cannot be found by colour.
        Assert.Equal(new Color(0, 0, 0, 1), unknown.rleColour);
        Assert.Contains(Debug.Lines, l => l.Contains("missing anatomy name Unknown_thing"));
        Assert.False(w.manager.getObjectByCol(unknown.rleColour), "black picks nothing");
    }

    [Fact]
    [ExpectLog("duplicate model name")]
    public void DuplicateModelNameIsLoggedAndSkippedWhileTheSceneGoesOn()
    {
        var w = NewWorld();
        // The first Femur_L is registered on its own, so the clash arises between two scenes and
        // not within one tree.
        w.Register("Femur_L");
        var first = w["Femur_L"];

        var models = new GameObject("models");
        var group = Node("grp", models.transform, slots: 0);
        var twin = Node("Femur_L", group.transform, "Bn");
        Node("Vastus_L", group.transform);
        w.RegisterScene(models);

        Assert.Same(first, w["Femur_L"]);
        // The twin gets no component and the table keeps the first object, while Vastus_L, which
        // follows it, is registered and hidden as usual.
        Assert.False(twin.GetComponent<SelectionScript>());
        Assert.Contains(Debug.Lines, l => l.Contains("duplicate model name Femur_L"));
        Assert.True(w["Vastus_L"].GetComponent<SelectionScript>(), "registration went on after the duplicate");
        Assert.False(w["Vastus_L"].activeSelf);
    }

    [Fact]
    public void RegistrationWaitsForTheContentsDatabase()
    {
        var w = new StructureWorld();          // nothing read yet
        var models = new GameObject("models");
        var group = Node("grp", models.transform, slots: 0);
        Node("Femur_L", group.transform, "Bn");
        // The component is added directly so that the test decides how many frames pass before the
        // contents arrive.
        var init = models.AddComponent<InitialiseSubScene>();
        init.models = models.transform;
        w.Frames(3);
        Assert.False(init.registered);
        Assert.False(Globals.allObjects.ContainsKey("Femur_L"));

        // Once the contents have been read, a single frame is enough for the waiting component to
        // register, with the colour from the late record.
        Assert.True(w.db.readXmlContents(ContentsXml(new[] { ("Femur_L", "Femur", "Skeletal system", 10, 20, 30) }), "late contents"));
        w.Frame();
        Assert.True(init.registered);
        Assert.Equal(new Color(10 / 255f, 20 / 255f, 30 / 255f, 1f), S(w["Femur_L"]).rleColour);
    }

    [Fact]
    [ExpectLog("contents database still not read")]
    public void ABrokenDatabaseDelaysRegistrationOnlyBoundedly()
    {
        // Set in the new world: a world reset puts the wait back to its start value.
        var w = new StructureWorld();
        // The wait is a static value, so it is saved here and put back in the finally block even
        // when an assertion fails.
        float saved = InitialiseSubScene.contentsWaitSeconds;
        InitialiseSubScene.contentsWaitSeconds = 0.3f;
        try
        {
            var models = new GameObject("models");
            Node("Femur_L", Node("grp", models.transform, slots: 0).transform, "Bn");
            var init = models.AddComponent<InitialiseSubScene>();
            init.models = models.transform;
            // Ten frames outlast the shortened wait of 0.3 seconds. Registration then goes ahead
            // without contents and logs that it did.
            w.Frames(10);
            Assert.True(init.registered);
            Assert.Contains(Debug.Lines, l => l.Contains("contents database still not read"));
        }
        finally { InitialiseSubScene.contentsWaitSeconds = saved; }
    }

    [Fact]
    public void AttachmentScaleReachesAttachmentsShownLater()
    {
        var w = NewWorld();
        var scaled = new Material(Lit);
        scaled.SetFloat("_Scale", 1f);
        w.RegisterScene(Scene());
        var att = w["Vastus_L_att"];
        // The parent has to be visible, or activating the attachment below would not make it
        // active in the scene.
        w["Vastus_L"].SetActive(true);
        att.GetComponent<Renderer>().sharedMaterial = scaled;
        // The scale is set while the attachment is hidden, so it can reach the material only when
        // the attachment is shown.
        isAttachmentRegion.scale = 0.03f;
        att.SetActive(true);
        Assert.Equal(0.03f, att.GetComponent<Renderer>().sharedMaterial.GetFloat("_Scale"));
        // A material without the property is left alone.
        w["Vastus_L_att"].SetActive(false);
        att.GetComponent<Renderer>().sharedMaterial = new Material(Lit);
        att.SetActive(true);
        Assert.False(att.GetComponent<Renderer>().sharedMaterial.HasProperty("_Scale"));
    }

    [Fact]
    public void ActivatingAnAttachmentShowsItsHiddenParent()
    {
        var w = NewWorld();
        w.RegisterScene(Scene());
        var att = w["Vastus_L_att"].GetComponent<isAttachmentRegion>();
        // The first call shows the parent and has the screen update its folders once. The second
        // finds the parent visible and must not cause another update, so the count stays at 1.
        att.activateParent();
        Assert.True(w["Vastus_L"].activeSelf);
        Assert.Equal(1, w.screen.Count("folders"));
        att.activateParent();
        Assert.Equal(1, w.screen.Count("folders"));
    }

    [Fact]
    public void LoadedContentScenesRegisterThemselves()
    {
        var w = NewWorld();
        // The random part of the name keeps runs at the same time from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "strovane-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "Skel.glb"), GltfTestScenes.Skeleton());
        var saved = GltfSceneLoader.scenesFolder;
        // The loader asks this static delegate for its folder, so replacing it sends Load("Skel")
        // to the Skel.glb written above.
        GltfSceneLoader.scenesFolder = () => folder;
        try
        {
            w.manager.StartCoroutine(GltfSceneLoader.Load("Skel"));
            // Loading is spread over frames, so the loop runs until the femur is registered. The
            // limit of 400 makes a failed load end in a failing test instead of an endless loop.
            for (int i = 0; i < 400 && !Globals.allObjects.ContainsKey("Femur_L"); i++)
                w.Frame();
            Assert.True(S(w["Femur_L"]), "the loaded scene registered its structure");
            Assert.Equal("Femur", S(w["Femur_L"]).anatomyName);
            Assert.False(Globals.allObjects.ContainsKey("Liver"), "a mesh directly under models is not a structure");
        }
        finally
        {
            // The delegate is put back before the folder is deleted, so it does not go on pointing
            // to a folder that is gone.
            GltfSceneLoader.scenesFolder = saved;
            Directory.Delete(folder, true);
        }
    }
}
