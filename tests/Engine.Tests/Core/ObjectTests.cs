namespace Engine.Tests.Core;

[Collection("World")]
public class ObjectTests : WorldTest
{
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_equals_null()
    {
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        Assert.True(go != null);
        Assert.Same(go, GameObject.Find("x"));

        World.Frame(0.1f);
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(go);
        Assert.Null(GameObject.Find("x"));
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, Recorder.Log);
        // Destroying again or destroying null is harmless.
        EngineObject.Destroy(go);
        EngineObject.DestroyImmediate(null);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_game_time_and_takes_the_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        EngineObject.Destroy(parent, 0.5f);
        Frames(4, 0.1f);
        Assert.True(child != null);
        Frames(1, 0.1f);
        Assert.True(parent == null && child == null);
    }

    [Fact]
    public void DestroyImmediate_removes_a_component_at_once()
    {
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        EngineObject.DestroyImmediate(r);
        Assert.True(r == null);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.True(go != null);
    }

    [Fact]
    public void Lookups_by_name_path_and_tag_skip_inactive_objects()
    {
        var body = new GameObject("Body") { tag = "RootModel" };
        var arm = new GameObject("Arm") { tag = "Bn" };
        arm.transform.SetParent(body.transform);
        var leg = new GameObject("Leg") { tag = "Bn" };
        leg.transform.SetParent(body.transform);
        leg.SetActive(false);

        Assert.Same(arm, GameObject.Find("Body/Arm"));
        Assert.Same(arm, GameObject.Find("/Body/Arm"));
        Assert.Null(GameObject.Find("/Arm"));
        Assert.Null(GameObject.Find("Leg"));
        Assert.Null(GameObject.Find("Body/Leg"));
        Assert.Equal(new[] { arm }, GameObject.FindGameObjectsWithTag("Bn"));
        Assert.Same(body, GameObject.FindWithTag("RootModel"));

        body.SetActive(false);
        Assert.Null(GameObject.FindWithTag("Bn"));
        Assert.Empty(EngineObject.FindObjectsOfType<Transform>());
        Assert.Same(leg.transform, body.transform.Find("Leg"));
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        var go = new GameObject("x") { layer = 9 };
        go.layer = 32;
        Assert.Equal(9, go.layer);
        go.layer = -1;
        Assert.Equal(9, go.layer);
    }

    public class Holder : ScriptBehaviour
    {
        public Transform inside;
        public GameObject outside;
        public Holder peer;
        public List<Transform> parts = new();
        public float[] values = { 1f, 2f };
        private int secret;
        public int awakes;
        [NonSerialized] public int scratch;

        public int Secret { get => secret; set => secret = value; }
        public override void Awake() => awakes++;
    }

    [Fact]
    public void Instantiate_clones_the_hierarchy_and_remaps_references_into_it()
    {
        var outsider = new GameObject("World");
        var pin = new GameObject("Pin") { tag = "Pin", layer = 11 };
        var head = new GameObject("Head");
        head.transform.SetParent(pin.transform, false);
        head.transform.localPosition = new Vector3(0, 1, 0);
        var h = pin.AddComponent<Holder>();
        var hh = head.AddComponent<Holder>();
        h.inside = head.transform;
        h.outside = outsider;
        h.peer = hh;
        h.parts.Add(head.transform);
        h.Secret = 7;
        h.scratch = 3;

        var clone = EngineObject.Instantiate(pin, new Vector3(5, 0, 0), Quaternion.identity);
        var ch = clone.GetComponent<Holder>();

        Assert.Equal("Pin(Clone)", clone.name);
        Assert.Equal("Head", clone.transform.GetChild(0).name);
        Assert.Equal(("Pin", 11), (clone.tag, clone.layer));
        Assert.Same(clone.transform.GetChild(0), ch.inside);
        Assert.Same(clone.transform.GetChild(0).GetComponent<Holder>(), ch.peer);
        Assert.Same(outsider, ch.outside);
        Assert.Same(ch.inside, Assert.Single(ch.parts));
        Assert.NotSame(h.parts, ch.parts);
        Assert.NotSame(h.values, ch.values);
        Assert.Equal(7, ch.Secret);
        Assert.Equal(0, ch.scratch); // marked as not to be copied
        Assert.Equal(2, ch.awakes); // the template's count was copied, then the clone woke up once
        Assert.Equal(new Vector3(5, 1, 0), ch.inside.position);
        Assert.Same(head.transform, h.inside);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_clone_of_that_component()
    {
        var go = new GameObject("T");
        var r = go.AddComponent<Recorder>();
        r.label = "tmpl";
        var copy = EngineObject.Instantiate(r);
        Assert.NotSame(r, copy);
        Assert.Equal("tmpl", copy.label);
        Assert.Equal("T(Clone)", copy.gameObject.name);
    }
}
